LIST a = a1, a2, a3
LIST b = b1 = 1, b2 = 5
VAR mix = (a1, b2)
Mix {mix}.
{mix ^ (a1, a2)}
{(a1) < (a3)} {(a3) > (a1, a2)} {(a2) >= (a1, a2)} {(a1) <= (a2)}
{(a1, a2) == (a2, a1)} {(a1) != (a2)}
~ mix += (a3, b1)
Now {mix}.
{LIST_ALL(mix)}
-> END
