VAR n = 1
First.
~ n = n + 1


Second after blanks.
{n > 1:
    Conditional line.
}
{n > 5:
    Hidden line.
}
Third.
-> END
