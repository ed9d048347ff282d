* One
* Two
* {CHOICE_COUNT() == 2} Three, after {CHOICE_COUNT()}
- Picked, the choice count was {CHOICE_COUNT()}.
-> END
