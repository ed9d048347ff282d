VAR i = 3
VAR f = 2.5
VAR s = "pug"
VAR b = false
VAR copy = 0
~ i = i * 2 + 1
~ f = f * 2
~ s = s + "gy"
~ b = not b
~ copy = i
{i} {f} {s} {b} {copy}
~ i++
~ i -= 3
~ f += 0.25
{i} {f}
-> END
