VAR score = 7
{
- score > 10: High.
- score > 5: Middle.
- else: Low.
}
{ score:
- 7: Exactly seven.
- 8: Eight.
- else: Something else.
}
{ score > 3:
    Above three.
- else:
    Not above.
}
{ score == 0:
    Zero.
}
After.
-> END
