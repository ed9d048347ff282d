# title: Tags demo
# author: Pugshift
Story starts.
-> meet
=== meet
# location: lab
# time: night
Meeting.
-> meet.talk
= talk
# speaker: professor
Talking.
-> END
=== untagged
No tags.
-> END
