VAR x = 0
A {x > 0: yes} B
A {x == 0: yes} B
{x}   {x}
Start {""} end.
   {x == 0:
        Indented block text.
   }
Ends with logic {x}
-> END
