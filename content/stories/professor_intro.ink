# title: The professor's introduction
# speaker_default: professor
VAR met_professor = false
VAR hats_shown = 0
LIST mood = calm, (curious), excited

-> intro

=== intro
# scene: lab
Ah, there you are, little pug! #speaker:professor
~ met_professor = true
I have built a machine that can open doorways between dimensions. #speaker:professor
* [Woof?] #speaker:pug
  Yes, yes, it is perfectly safe. Mostly. #speaker:professor
* [Wag tail] #speaker:pug
  ~ mood = excited
  I knew you would like it! #speaker:professor
- -> hats

=== hats
{hats_shown == 0: Before you go, pick a hat.|Another hat, then?} #speaker:professor
~ hats_shown++
+ {hats_shown < 3} [Try another] -> hats
+ [That one] -> farewell

=== farewell
{mood == excited: Off you go, and be brave!|Off you go, and be careful.} #speaker:professor
Jump when the floor turns red. Switch dimensions when it turns blue. #speaker:professor #tutorial:controls
-> END
