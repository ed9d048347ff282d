LIST level = one = 1, two = 2, three = 3, four = 4, five = 5
VAR held = (two, four)
Count {LIST_COUNT(held)}.
Min {LIST_MIN(held)} max {LIST_MAX(held)}.
All {LIST_ALL(held)}.
Invert {LIST_INVERT(held)}.
Value {LIST_VALUE(held)}.
Range {LIST_RANGE(LIST_ALL(level), 2, 4)}.
From int {level(3)}.
Next {held + 1}.
Prev {held - 1}.
{level.three}
-> END
