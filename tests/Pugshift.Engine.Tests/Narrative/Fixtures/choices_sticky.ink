-> menu
=== menu
Menu {menu}.
* Once only
+ Sticky
* {menu > 3} Late
- {menu < 6: -> menu}
Out.
-> END
