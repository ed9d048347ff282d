EXTERNAL ext_add(a, b)
EXTERNAL ext_shout(text)
EXTERNAL ext_note(value)
VAR total = 0
~ total = ext_add(2, 3)
Total {total}.
Shout: {ext_shout("pug")}
A line.
~ ext_note(total)
Another line, {ext_add(1.5, 1)}.
~ ext_note("end")
-> END
