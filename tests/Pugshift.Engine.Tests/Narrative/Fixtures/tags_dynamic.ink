VAR mood = "calm"
VAR count = 3
Speaking. #mood:{mood}
Counting. #count_{count} #static
~ mood = "angry"
Again. #mood:{mood} #{count > 2:many|few}
-> END
