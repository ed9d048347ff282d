VAR coins = 0
VAR distance = 0.0
VAR mood = "calm"
LIST dims = (a), b
-> knot_0

=== function bonus(n)
~ return n * 2 + 1

=== function mood_word()
{mood == "calm": steady|wild}

=== knot_0
The pug runs through section 0, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 8 with some words in it.
Checkpoint {knot_0} reached. #checkpoint
The pug runs through section 0, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 18 with some words in it.
Checkpoint {knot_0} reached. #checkpoint
The pug runs through section 0, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 28 with some words in it.
Checkpoint {knot_0} reached. #checkpoint
The pug runs through section 0, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 38 with some words in it.
Checkpoint {knot_0} reached. #checkpoint
The pug runs through section 0, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 48 with some words in it.
Checkpoint {knot_0} reached. #checkpoint
-> knot_1

=== knot_1
The pug runs through section 1, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 58 with some words in it.
Checkpoint {knot_1} reached. #checkpoint
The pug runs through section 1, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 68 with some words in it.
Checkpoint {knot_1} reached. #checkpoint
The pug runs through section 1, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 78 with some words in it.
Checkpoint {knot_1} reached. #checkpoint
The pug runs through section 1, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 88 with some words in it.
Checkpoint {knot_1} reached. #checkpoint
The pug runs through section 1, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 98 with some words in it.
Checkpoint {knot_1} reached. #checkpoint
-> knot_2

=== knot_2
The pug runs through section 2, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 108 with some words in it.
Checkpoint {knot_2} reached. #checkpoint
The pug runs through section 2, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 118 with some words in it.
Checkpoint {knot_2} reached. #checkpoint
The pug runs through section 2, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 128 with some words in it.
Checkpoint {knot_2} reached. #checkpoint
The pug runs through section 2, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 138 with some words in it.
Checkpoint {knot_2} reached. #checkpoint
The pug runs through section 2, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 148 with some words in it.
Checkpoint {knot_2} reached. #checkpoint
-> knot_3

=== knot_3
The pug runs through section 3, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 158 with some words in it.
Checkpoint {knot_3} reached. #checkpoint
The pug runs through section 3, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 168 with some words in it.
Checkpoint {knot_3} reached. #checkpoint
The pug runs through section 3, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 178 with some words in it.
Checkpoint {knot_3} reached. #checkpoint
The pug runs through section 3, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 188 with some words in it.
Checkpoint {knot_3} reached. #checkpoint
The pug runs through section 3, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 198 with some words in it.
Checkpoint {knot_3} reached. #checkpoint
-> knot_4

=== knot_4
The pug runs through section 4, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 208 with some words in it.
Checkpoint {knot_4} reached. #checkpoint
The pug runs through section 4, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 218 with some words in it.
Checkpoint {knot_4} reached. #checkpoint
The pug runs through section 4, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 228 with some words in it.
Checkpoint {knot_4} reached. #checkpoint
The pug runs through section 4, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 238 with some words in it.
Checkpoint {knot_4} reached. #checkpoint
The pug runs through section 4, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 248 with some words in it.
Checkpoint {knot_4} reached. #checkpoint
-> knot_5

=== knot_5
The pug runs through section 5, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 258 with some words in it.
Checkpoint {knot_5} reached. #checkpoint
The pug runs through section 5, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 268 with some words in it.
Checkpoint {knot_5} reached. #checkpoint
The pug runs through section 5, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 278 with some words in it.
Checkpoint {knot_5} reached. #checkpoint
The pug runs through section 5, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 288 with some words in it.
Checkpoint {knot_5} reached. #checkpoint
The pug runs through section 5, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 298 with some words in it.
Checkpoint {knot_5} reached. #checkpoint
-> knot_6

=== knot_6
The pug runs through section 6, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 308 with some words in it.
Checkpoint {knot_6} reached. #checkpoint
The pug runs through section 6, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 318 with some words in it.
Checkpoint {knot_6} reached. #checkpoint
The pug runs through section 6, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 328 with some words in it.
Checkpoint {knot_6} reached. #checkpoint
The pug runs through section 6, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 338 with some words in it.
Checkpoint {knot_6} reached. #checkpoint
The pug runs through section 6, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 348 with some words in it.
Checkpoint {knot_6} reached. #checkpoint
-> knot_7

=== knot_7
The pug runs through section 7, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 358 with some words in it.
Checkpoint {knot_7} reached. #checkpoint
The pug runs through section 7, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 368 with some words in it.
Checkpoint {knot_7} reached. #checkpoint
The pug runs through section 7, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 378 with some words in it.
Checkpoint {knot_7} reached. #checkpoint
The pug runs through section 7, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 388 with some words in it.
Checkpoint {knot_7} reached. #checkpoint
The pug runs through section 7, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 398 with some words in it.
Checkpoint {knot_7} reached. #checkpoint
-> knot_8

=== knot_8
The pug runs through section 8, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 408 with some words in it.
Checkpoint {knot_8} reached. #checkpoint
The pug runs through section 8, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 418 with some words in it.
Checkpoint {knot_8} reached. #checkpoint
The pug runs through section 8, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 428 with some words in it.
Checkpoint {knot_8} reached. #checkpoint
The pug runs through section 8, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 438 with some words in it.
Checkpoint {knot_8} reached. #checkpoint
The pug runs through section 8, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 448 with some words in it.
Checkpoint {knot_8} reached. #checkpoint
-> knot_9

=== knot_9
The pug runs through section 9, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 458 with some words in it.
Checkpoint {knot_9} reached. #checkpoint
The pug runs through section 9, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 468 with some words in it.
Checkpoint {knot_9} reached. #checkpoint
The pug runs through section 9, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 478 with some words in it.
Checkpoint {knot_9} reached. #checkpoint
The pug runs through section 9, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 488 with some words in it.
Checkpoint {knot_9} reached. #checkpoint
The pug runs through section 9, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 498 with some words in it.
Checkpoint {knot_9} reached. #checkpoint
-> knot_10

=== knot_10
The pug runs through section 10, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 508 with some words in it.
Checkpoint {knot_10} reached. #checkpoint
The pug runs through section 10, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 518 with some words in it.
Checkpoint {knot_10} reached. #checkpoint
The pug runs through section 10, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 528 with some words in it.
Checkpoint {knot_10} reached. #checkpoint
The pug runs through section 10, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 538 with some words in it.
Checkpoint {knot_10} reached. #checkpoint
The pug runs through section 10, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 548 with some words in it.
Checkpoint {knot_10} reached. #checkpoint
-> knot_11

=== knot_11
The pug runs through section 11, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 558 with some words in it.
Checkpoint {knot_11} reached. #checkpoint
The pug runs through section 11, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 568 with some words in it.
Checkpoint {knot_11} reached. #checkpoint
The pug runs through section 11, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 578 with some words in it.
Checkpoint {knot_11} reached. #checkpoint
The pug runs through section 11, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 588 with some words in it.
Checkpoint {knot_11} reached. #checkpoint
The pug runs through section 11, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 598 with some words in it.
Checkpoint {knot_11} reached. #checkpoint
-> knot_12

=== knot_12
The pug runs through section 12, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 608 with some words in it.
Checkpoint {knot_12} reached. #checkpoint
The pug runs through section 12, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 618 with some words in it.
Checkpoint {knot_12} reached. #checkpoint
The pug runs through section 12, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 628 with some words in it.
Checkpoint {knot_12} reached. #checkpoint
The pug runs through section 12, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 638 with some words in it.
Checkpoint {knot_12} reached. #checkpoint
The pug runs through section 12, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 648 with some words in it.
Checkpoint {knot_12} reached. #checkpoint
-> knot_13

=== knot_13
The pug runs through section 13, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 658 with some words in it.
Checkpoint {knot_13} reached. #checkpoint
The pug runs through section 13, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 668 with some words in it.
Checkpoint {knot_13} reached. #checkpoint
The pug runs through section 13, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 678 with some words in it.
Checkpoint {knot_13} reached. #checkpoint
The pug runs through section 13, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 688 with some words in it.
Checkpoint {knot_13} reached. #checkpoint
The pug runs through section 13, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 698 with some words in it.
Checkpoint {knot_13} reached. #checkpoint
-> knot_14

=== knot_14
The pug runs through section 14, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 708 with some words in it.
Checkpoint {knot_14} reached. #checkpoint
The pug runs through section 14, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 718 with some words in it.
Checkpoint {knot_14} reached. #checkpoint
The pug runs through section 14, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 728 with some words in it.
Checkpoint {knot_14} reached. #checkpoint
The pug runs through section 14, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 738 with some words in it.
Checkpoint {knot_14} reached. #checkpoint
The pug runs through section 14, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 748 with some words in it.
Checkpoint {knot_14} reached. #checkpoint
-> knot_15

=== knot_15
The pug runs through section 15, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 758 with some words in it.
Checkpoint {knot_15} reached. #checkpoint
The pug runs through section 15, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 768 with some words in it.
Checkpoint {knot_15} reached. #checkpoint
The pug runs through section 15, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 778 with some words in it.
Checkpoint {knot_15} reached. #checkpoint
The pug runs through section 15, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 788 with some words in it.
Checkpoint {knot_15} reached. #checkpoint
The pug runs through section 15, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 798 with some words in it.
Checkpoint {knot_15} reached. #checkpoint
-> knot_16

=== knot_16
The pug runs through section 16, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 808 with some words in it.
Checkpoint {knot_16} reached. #checkpoint
The pug runs through section 16, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 818 with some words in it.
Checkpoint {knot_16} reached. #checkpoint
The pug runs through section 16, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 828 with some words in it.
Checkpoint {knot_16} reached. #checkpoint
The pug runs through section 16, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 838 with some words in it.
Checkpoint {knot_16} reached. #checkpoint
The pug runs through section 16, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 848 with some words in it.
Checkpoint {knot_16} reached. #checkpoint
-> knot_17

=== knot_17
The pug runs through section 17, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 858 with some words in it.
Checkpoint {knot_17} reached. #checkpoint
The pug runs through section 17, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 868 with some words in it.
Checkpoint {knot_17} reached. #checkpoint
The pug runs through section 17, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 878 with some words in it.
Checkpoint {knot_17} reached. #checkpoint
The pug runs through section 17, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 888 with some words in it.
Checkpoint {knot_17} reached. #checkpoint
The pug runs through section 17, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 898 with some words in it.
Checkpoint {knot_17} reached. #checkpoint
-> knot_18

=== knot_18
The pug runs through section 18, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 908 with some words in it.
Checkpoint {knot_18} reached. #checkpoint
The pug runs through section 18, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 918 with some words in it.
Checkpoint {knot_18} reached. #checkpoint
The pug runs through section 18, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 928 with some words in it.
Checkpoint {knot_18} reached. #checkpoint
The pug runs through section 18, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 938 with some words in it.
Checkpoint {knot_18} reached. #checkpoint
The pug runs through section 18, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 948 with some words in it.
Checkpoint {knot_18} reached. #checkpoint
-> knot_19

=== knot_19
The pug runs through section 19, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 958 with some words in it.
Checkpoint {knot_19} reached. #checkpoint
The pug runs through section 19, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 968 with some words in it.
Checkpoint {knot_19} reached. #checkpoint
The pug runs through section 19, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 978 with some words in it.
Checkpoint {knot_19} reached. #checkpoint
The pug runs through section 19, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 988 with some words in it.
Checkpoint {knot_19} reached. #checkpoint
The pug runs through section 19, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 998 with some words in it.
Checkpoint {knot_19} reached. #checkpoint
-> knot_20

=== knot_20
The pug runs through section 20, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1008 with some words in it.
Checkpoint {knot_20} reached. #checkpoint
The pug runs through section 20, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1018 with some words in it.
Checkpoint {knot_20} reached. #checkpoint
The pug runs through section 20, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1028 with some words in it.
Checkpoint {knot_20} reached. #checkpoint
The pug runs through section 20, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1038 with some words in it.
Checkpoint {knot_20} reached. #checkpoint
The pug runs through section 20, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1048 with some words in it.
Checkpoint {knot_20} reached. #checkpoint
-> knot_21

=== knot_21
The pug runs through section 21, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1058 with some words in it.
Checkpoint {knot_21} reached. #checkpoint
The pug runs through section 21, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1068 with some words in it.
Checkpoint {knot_21} reached. #checkpoint
The pug runs through section 21, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1078 with some words in it.
Checkpoint {knot_21} reached. #checkpoint
The pug runs through section 21, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1088 with some words in it.
Checkpoint {knot_21} reached. #checkpoint
The pug runs through section 21, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1098 with some words in it.
Checkpoint {knot_21} reached. #checkpoint
-> knot_22

=== knot_22
The pug runs through section 22, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1108 with some words in it.
Checkpoint {knot_22} reached. #checkpoint
The pug runs through section 22, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1118 with some words in it.
Checkpoint {knot_22} reached. #checkpoint
The pug runs through section 22, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1128 with some words in it.
Checkpoint {knot_22} reached. #checkpoint
The pug runs through section 22, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1138 with some words in it.
Checkpoint {knot_22} reached. #checkpoint
The pug runs through section 22, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1148 with some words in it.
Checkpoint {knot_22} reached. #checkpoint
-> knot_23

=== knot_23
The pug runs through section 23, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1158 with some words in it.
Checkpoint {knot_23} reached. #checkpoint
The pug runs through section 23, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1168 with some words in it.
Checkpoint {knot_23} reached. #checkpoint
The pug runs through section 23, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1178 with some words in it.
Checkpoint {knot_23} reached. #checkpoint
The pug runs through section 23, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1188 with some words in it.
Checkpoint {knot_23} reached. #checkpoint
The pug runs through section 23, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1198 with some words in it.
Checkpoint {knot_23} reached. #checkpoint
-> knot_24

=== knot_24
The pug runs through section 24, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1208 with some words in it.
Checkpoint {knot_24} reached. #checkpoint
The pug runs through section 24, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1218 with some words in it.
Checkpoint {knot_24} reached. #checkpoint
The pug runs through section 24, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1228 with some words in it.
Checkpoint {knot_24} reached. #checkpoint
The pug runs through section 24, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1238 with some words in it.
Checkpoint {knot_24} reached. #checkpoint
The pug runs through section 24, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1248 with some words in it.
Checkpoint {knot_24} reached. #checkpoint
-> knot_25

=== knot_25
The pug runs through section 25, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1258 with some words in it.
Checkpoint {knot_25} reached. #checkpoint
The pug runs through section 25, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1268 with some words in it.
Checkpoint {knot_25} reached. #checkpoint
The pug runs through section 25, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1278 with some words in it.
Checkpoint {knot_25} reached. #checkpoint
The pug runs through section 25, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1288 with some words in it.
Checkpoint {knot_25} reached. #checkpoint
The pug runs through section 25, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1298 with some words in it.
Checkpoint {knot_25} reached. #checkpoint
-> knot_26

=== knot_26
The pug runs through section 26, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1308 with some words in it.
Checkpoint {knot_26} reached. #checkpoint
The pug runs through section 26, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1318 with some words in it.
Checkpoint {knot_26} reached. #checkpoint
The pug runs through section 26, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1328 with some words in it.
Checkpoint {knot_26} reached. #checkpoint
The pug runs through section 26, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1338 with some words in it.
Checkpoint {knot_26} reached. #checkpoint
The pug runs through section 26, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1348 with some words in it.
Checkpoint {knot_26} reached. #checkpoint
-> knot_27

=== knot_27
The pug runs through section 27, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1358 with some words in it.
Checkpoint {knot_27} reached. #checkpoint
The pug runs through section 27, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1368 with some words in it.
Checkpoint {knot_27} reached. #checkpoint
The pug runs through section 27, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1378 with some words in it.
Checkpoint {knot_27} reached. #checkpoint
The pug runs through section 27, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1388 with some words in it.
Checkpoint {knot_27} reached. #checkpoint
The pug runs through section 27, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1398 with some words in it.
Checkpoint {knot_27} reached. #checkpoint
-> knot_28

=== knot_28
The pug runs through section 28, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1408 with some words in it.
Checkpoint {knot_28} reached. #checkpoint
The pug runs through section 28, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1418 with some words in it.
Checkpoint {knot_28} reached. #checkpoint
The pug runs through section 28, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1428 with some words in it.
Checkpoint {knot_28} reached. #checkpoint
The pug runs through section 28, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1438 with some words in it.
Checkpoint {knot_28} reached. #checkpoint
The pug runs through section 28, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1448 with some words in it.
Checkpoint {knot_28} reached. #checkpoint
-> knot_29

=== knot_29
The pug runs through section 29, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1458 with some words in it.
Checkpoint {knot_29} reached. #checkpoint
The pug runs through section 29, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1468 with some words in it.
Checkpoint {knot_29} reached. #checkpoint
The pug runs through section 29, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1478 with some words in it.
Checkpoint {knot_29} reached. #checkpoint
The pug runs through section 29, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1488 with some words in it.
Checkpoint {knot_29} reached. #checkpoint
The pug runs through section 29, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1498 with some words in it.
Checkpoint {knot_29} reached. #checkpoint
-> knot_30

=== knot_30
The pug runs through section 30, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1508 with some words in it.
Checkpoint {knot_30} reached. #checkpoint
The pug runs through section 30, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1518 with some words in it.
Checkpoint {knot_30} reached. #checkpoint
The pug runs through section 30, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1528 with some words in it.
Checkpoint {knot_30} reached. #checkpoint
The pug runs through section 30, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1538 with some words in it.
Checkpoint {knot_30} reached. #checkpoint
The pug runs through section 30, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1548 with some words in it.
Checkpoint {knot_30} reached. #checkpoint
-> knot_31

=== knot_31
The pug runs through section 31, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1558 with some words in it.
Checkpoint {knot_31} reached. #checkpoint
The pug runs through section 31, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1568 with some words in it.
Checkpoint {knot_31} reached. #checkpoint
The pug runs through section 31, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1578 with some words in it.
Checkpoint {knot_31} reached. #checkpoint
The pug runs through section 31, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1588 with some words in it.
Checkpoint {knot_31} reached. #checkpoint
The pug runs through section 31, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1598 with some words in it.
Checkpoint {knot_31} reached. #checkpoint
-> knot_32

=== knot_32
The pug runs through section 32, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1608 with some words in it.
Checkpoint {knot_32} reached. #checkpoint
The pug runs through section 32, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1618 with some words in it.
Checkpoint {knot_32} reached. #checkpoint
The pug runs through section 32, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1628 with some words in it.
Checkpoint {knot_32} reached. #checkpoint
The pug runs through section 32, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1638 with some words in it.
Checkpoint {knot_32} reached. #checkpoint
The pug runs through section 32, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1648 with some words in it.
Checkpoint {knot_32} reached. #checkpoint
-> knot_33

=== knot_33
The pug runs through section 33, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1658 with some words in it.
Checkpoint {knot_33} reached. #checkpoint
The pug runs through section 33, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1668 with some words in it.
Checkpoint {knot_33} reached. #checkpoint
The pug runs through section 33, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1678 with some words in it.
Checkpoint {knot_33} reached. #checkpoint
The pug runs through section 33, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1688 with some words in it.
Checkpoint {knot_33} reached. #checkpoint
The pug runs through section 33, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1698 with some words in it.
Checkpoint {knot_33} reached. #checkpoint
-> knot_34

=== knot_34
The pug runs through section 34, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1708 with some words in it.
Checkpoint {knot_34} reached. #checkpoint
The pug runs through section 34, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1718 with some words in it.
Checkpoint {knot_34} reached. #checkpoint
The pug runs through section 34, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1728 with some words in it.
Checkpoint {knot_34} reached. #checkpoint
The pug runs through section 34, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1738 with some words in it.
Checkpoint {knot_34} reached. #checkpoint
The pug runs through section 34, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1748 with some words in it.
Checkpoint {knot_34} reached. #checkpoint
-> knot_35

=== knot_35
The pug runs through section 35, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1758 with some words in it.
Checkpoint {knot_35} reached. #checkpoint
The pug runs through section 35, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1768 with some words in it.
Checkpoint {knot_35} reached. #checkpoint
The pug runs through section 35, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1778 with some words in it.
Checkpoint {knot_35} reached. #checkpoint
The pug runs through section 35, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1788 with some words in it.
Checkpoint {knot_35} reached. #checkpoint
The pug runs through section 35, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1798 with some words in it.
Checkpoint {knot_35} reached. #checkpoint
-> knot_36

=== knot_36
The pug runs through section 36, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1808 with some words in it.
Checkpoint {knot_36} reached. #checkpoint
The pug runs through section 36, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1818 with some words in it.
Checkpoint {knot_36} reached. #checkpoint
The pug runs through section 36, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1828 with some words in it.
Checkpoint {knot_36} reached. #checkpoint
The pug runs through section 36, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1838 with some words in it.
Checkpoint {knot_36} reached. #checkpoint
The pug runs through section 36, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1848 with some words in it.
Checkpoint {knot_36} reached. #checkpoint
-> knot_37

=== knot_37
The pug runs through section 37, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1858 with some words in it.
Checkpoint {knot_37} reached. #checkpoint
The pug runs through section 37, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1868 with some words in it.
Checkpoint {knot_37} reached. #checkpoint
The pug runs through section 37, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1878 with some words in it.
Checkpoint {knot_37} reached. #checkpoint
The pug runs through section 37, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1888 with some words in it.
Checkpoint {knot_37} reached. #checkpoint
The pug runs through section 37, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1898 with some words in it.
Checkpoint {knot_37} reached. #checkpoint
-> knot_38

=== knot_38
The pug runs through section 38, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1908 with some words in it.
Checkpoint {knot_38} reached. #checkpoint
The pug runs through section 38, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1918 with some words in it.
Checkpoint {knot_38} reached. #checkpoint
The pug runs through section 38, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1928 with some words in it.
Checkpoint {knot_38} reached. #checkpoint
The pug runs through section 38, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1938 with some words in it.
Checkpoint {knot_38} reached. #checkpoint
The pug runs through section 38, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1948 with some words in it.
Checkpoint {knot_38} reached. #checkpoint
-> knot_39

=== knot_39
The pug runs through section 39, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1958 with some words in it.
Checkpoint {knot_39} reached. #checkpoint
The pug runs through section 39, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1968 with some words in it.
Checkpoint {knot_39} reached. #checkpoint
The pug runs through section 39, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1978 with some words in it.
Checkpoint {knot_39} reached. #checkpoint
The pug runs through section 39, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1988 with some words in it.
Checkpoint {knot_39} reached. #checkpoint
The pug runs through section 39, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 1998 with some words in it.
Checkpoint {knot_39} reached. #checkpoint
-> knot_40

=== knot_40
The pug runs through section 40, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2008 with some words in it.
Checkpoint {knot_40} reached. #checkpoint
The pug runs through section 40, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2018 with some words in it.
Checkpoint {knot_40} reached. #checkpoint
The pug runs through section 40, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2028 with some words in it.
Checkpoint {knot_40} reached. #checkpoint
The pug runs through section 40, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2038 with some words in it.
Checkpoint {knot_40} reached. #checkpoint
The pug runs through section 40, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2048 with some words in it.
Checkpoint {knot_40} reached. #checkpoint
-> knot_41

=== knot_41
The pug runs through section 41, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2058 with some words in it.
Checkpoint {knot_41} reached. #checkpoint
The pug runs through section 41, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2068 with some words in it.
Checkpoint {knot_41} reached. #checkpoint
The pug runs through section 41, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2078 with some words in it.
Checkpoint {knot_41} reached. #checkpoint
The pug runs through section 41, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2088 with some words in it.
Checkpoint {knot_41} reached. #checkpoint
The pug runs through section 41, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2098 with some words in it.
Checkpoint {knot_41} reached. #checkpoint
-> knot_42

=== knot_42
The pug runs through section 42, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2108 with some words in it.
Checkpoint {knot_42} reached. #checkpoint
The pug runs through section 42, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2118 with some words in it.
Checkpoint {knot_42} reached. #checkpoint
The pug runs through section 42, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2128 with some words in it.
Checkpoint {knot_42} reached. #checkpoint
The pug runs through section 42, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2138 with some words in it.
Checkpoint {knot_42} reached. #checkpoint
The pug runs through section 42, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2148 with some words in it.
Checkpoint {knot_42} reached. #checkpoint
-> knot_43

=== knot_43
The pug runs through section 43, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2158 with some words in it.
Checkpoint {knot_43} reached. #checkpoint
The pug runs through section 43, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2168 with some words in it.
Checkpoint {knot_43} reached. #checkpoint
The pug runs through section 43, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2178 with some words in it.
Checkpoint {knot_43} reached. #checkpoint
The pug runs through section 43, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2188 with some words in it.
Checkpoint {knot_43} reached. #checkpoint
The pug runs through section 43, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2198 with some words in it.
Checkpoint {knot_43} reached. #checkpoint
-> knot_44

=== knot_44
The pug runs through section 44, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2208 with some words in it.
Checkpoint {knot_44} reached. #checkpoint
The pug runs through section 44, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2218 with some words in it.
Checkpoint {knot_44} reached. #checkpoint
The pug runs through section 44, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2228 with some words in it.
Checkpoint {knot_44} reached. #checkpoint
The pug runs through section 44, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2238 with some words in it.
Checkpoint {knot_44} reached. #checkpoint
The pug runs through section 44, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2248 with some words in it.
Checkpoint {knot_44} reached. #checkpoint
-> knot_45

=== knot_45
The pug runs through section 45, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2258 with some words in it.
Checkpoint {knot_45} reached. #checkpoint
The pug runs through section 45, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2268 with some words in it.
Checkpoint {knot_45} reached. #checkpoint
The pug runs through section 45, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2278 with some words in it.
Checkpoint {knot_45} reached. #checkpoint
The pug runs through section 45, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2288 with some words in it.
Checkpoint {knot_45} reached. #checkpoint
The pug runs through section 45, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2298 with some words in it.
Checkpoint {knot_45} reached. #checkpoint
-> knot_46

=== knot_46
The pug runs through section 46, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2308 with some words in it.
Checkpoint {knot_46} reached. #checkpoint
The pug runs through section 46, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2318 with some words in it.
Checkpoint {knot_46} reached. #checkpoint
The pug runs through section 46, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2328 with some words in it.
Checkpoint {knot_46} reached. #checkpoint
The pug runs through section 46, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2338 with some words in it.
Checkpoint {knot_46} reached. #checkpoint
The pug runs through section 46, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2348 with some words in it.
Checkpoint {knot_46} reached. #checkpoint
-> knot_47

=== knot_47
The pug runs through section 47, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2358 with some words in it.
Checkpoint {knot_47} reached. #checkpoint
The pug runs through section 47, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2368 with some words in it.
Checkpoint {knot_47} reached. #checkpoint
The pug runs through section 47, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2378 with some words in it.
Checkpoint {knot_47} reached. #checkpoint
The pug runs through section 47, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2388 with some words in it.
Checkpoint {knot_47} reached. #checkpoint
The pug runs through section 47, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2398 with some words in it.
Checkpoint {knot_47} reached. #checkpoint
-> knot_48

=== knot_48
The pug runs through section 48, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2408 with some words in it.
Checkpoint {knot_48} reached. #checkpoint
The pug runs through section 48, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2418 with some words in it.
Checkpoint {knot_48} reached. #checkpoint
The pug runs through section 48, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2428 with some words in it.
Checkpoint {knot_48} reached. #checkpoint
The pug runs through section 48, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2438 with some words in it.
Checkpoint {knot_48} reached. #checkpoint
The pug runs through section 48, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2448 with some words in it.
Checkpoint {knot_48} reached. #checkpoint
-> knot_49

=== knot_49
The pug runs through section 49, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2458 with some words in it.
Checkpoint {knot_49} reached. #checkpoint
The pug runs through section 49, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2468 with some words in it.
Checkpoint {knot_49} reached. #checkpoint
The pug runs through section 49, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2478 with some words in it.
Checkpoint {knot_49} reached. #checkpoint
The pug runs through section 49, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2488 with some words in it.
Checkpoint {knot_49} reached. #checkpoint
The pug runs through section 49, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2498 with some words in it.
Checkpoint {knot_49} reached. #checkpoint
-> knot_50

=== knot_50
The pug runs through section 50, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2508 with some words in it.
Checkpoint {knot_50} reached. #checkpoint
The pug runs through section 50, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2518 with some words in it.
Checkpoint {knot_50} reached. #checkpoint
The pug runs through section 50, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2528 with some words in it.
Checkpoint {knot_50} reached. #checkpoint
The pug runs through section 50, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2538 with some words in it.
Checkpoint {knot_50} reached. #checkpoint
The pug runs through section 50, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2548 with some words in it.
Checkpoint {knot_50} reached. #checkpoint
-> knot_51

=== knot_51
The pug runs through section 51, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2558 with some words in it.
Checkpoint {knot_51} reached. #checkpoint
The pug runs through section 51, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2568 with some words in it.
Checkpoint {knot_51} reached. #checkpoint
The pug runs through section 51, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2578 with some words in it.
Checkpoint {knot_51} reached. #checkpoint
The pug runs through section 51, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2588 with some words in it.
Checkpoint {knot_51} reached. #checkpoint
The pug runs through section 51, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2598 with some words in it.
Checkpoint {knot_51} reached. #checkpoint
-> knot_52

=== knot_52
The pug runs through section 52, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2608 with some words in it.
Checkpoint {knot_52} reached. #checkpoint
The pug runs through section 52, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2618 with some words in it.
Checkpoint {knot_52} reached. #checkpoint
The pug runs through section 52, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2628 with some words in it.
Checkpoint {knot_52} reached. #checkpoint
The pug runs through section 52, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2638 with some words in it.
Checkpoint {knot_52} reached. #checkpoint
The pug runs through section 52, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2648 with some words in it.
Checkpoint {knot_52} reached. #checkpoint
-> knot_53

=== knot_53
The pug runs through section 53, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2658 with some words in it.
Checkpoint {knot_53} reached. #checkpoint
The pug runs through section 53, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2668 with some words in it.
Checkpoint {knot_53} reached. #checkpoint
The pug runs through section 53, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2678 with some words in it.
Checkpoint {knot_53} reached. #checkpoint
The pug runs through section 53, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2688 with some words in it.
Checkpoint {knot_53} reached. #checkpoint
The pug runs through section 53, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2698 with some words in it.
Checkpoint {knot_53} reached. #checkpoint
-> knot_54

=== knot_54
The pug runs through section 54, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2708 with some words in it.
Checkpoint {knot_54} reached. #checkpoint
The pug runs through section 54, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2718 with some words in it.
Checkpoint {knot_54} reached. #checkpoint
The pug runs through section 54, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2728 with some words in it.
Checkpoint {knot_54} reached. #checkpoint
The pug runs through section 54, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2738 with some words in it.
Checkpoint {knot_54} reached. #checkpoint
The pug runs through section 54, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2748 with some words in it.
Checkpoint {knot_54} reached. #checkpoint
-> knot_55

=== knot_55
The pug runs through section 55, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2758 with some words in it.
Checkpoint {knot_55} reached. #checkpoint
The pug runs through section 55, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2768 with some words in it.
Checkpoint {knot_55} reached. #checkpoint
The pug runs through section 55, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2778 with some words in it.
Checkpoint {knot_55} reached. #checkpoint
The pug runs through section 55, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2788 with some words in it.
Checkpoint {knot_55} reached. #checkpoint
The pug runs through section 55, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2798 with some words in it.
Checkpoint {knot_55} reached. #checkpoint
-> knot_56

=== knot_56
The pug runs through section 56, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2808 with some words in it.
Checkpoint {knot_56} reached. #checkpoint
The pug runs through section 56, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2818 with some words in it.
Checkpoint {knot_56} reached. #checkpoint
The pug runs through section 56, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2828 with some words in it.
Checkpoint {knot_56} reached. #checkpoint
The pug runs through section 56, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2838 with some words in it.
Checkpoint {knot_56} reached. #checkpoint
The pug runs through section 56, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2848 with some words in it.
Checkpoint {knot_56} reached. #checkpoint
-> knot_57

=== knot_57
The pug runs through section 57, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2858 with some words in it.
Checkpoint {knot_57} reached. #checkpoint
The pug runs through section 57, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2868 with some words in it.
Checkpoint {knot_57} reached. #checkpoint
The pug runs through section 57, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2878 with some words in it.
Checkpoint {knot_57} reached. #checkpoint
The pug runs through section 57, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2888 with some words in it.
Checkpoint {knot_57} reached. #checkpoint
The pug runs through section 57, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2898 with some words in it.
Checkpoint {knot_57} reached. #checkpoint
-> knot_58

=== knot_58
The pug runs through section 58, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2908 with some words in it.
Checkpoint {knot_58} reached. #checkpoint
The pug runs through section 58, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2918 with some words in it.
Checkpoint {knot_58} reached. #checkpoint
The pug runs through section 58, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2928 with some words in it.
Checkpoint {knot_58} reached. #checkpoint
The pug runs through section 58, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2938 with some words in it.
Checkpoint {knot_58} reached. #checkpoint
The pug runs through section 58, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2948 with some words in it.
Checkpoint {knot_58} reached. #checkpoint
-> knot_59

=== knot_59
The pug runs through section 59, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2958 with some words in it.
Checkpoint {knot_59} reached. #checkpoint
The pug runs through section 59, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2968 with some words in it.
Checkpoint {knot_59} reached. #checkpoint
The pug runs through section 59, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2978 with some words in it.
Checkpoint {knot_59} reached. #checkpoint
The pug runs through section 59, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2988 with some words in it.
Checkpoint {knot_59} reached. #checkpoint
The pug runs through section 59, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 2998 with some words in it.
Checkpoint {knot_59} reached. #checkpoint
-> knot_60

=== knot_60
The pug runs through section 60, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3008 with some words in it.
Checkpoint {knot_60} reached. #checkpoint
The pug runs through section 60, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3018 with some words in it.
Checkpoint {knot_60} reached. #checkpoint
The pug runs through section 60, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3028 with some words in it.
Checkpoint {knot_60} reached. #checkpoint
The pug runs through section 60, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3038 with some words in it.
Checkpoint {knot_60} reached. #checkpoint
The pug runs through section 60, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3048 with some words in it.
Checkpoint {knot_60} reached. #checkpoint
-> knot_61

=== knot_61
The pug runs through section 61, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3058 with some words in it.
Checkpoint {knot_61} reached. #checkpoint
The pug runs through section 61, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3068 with some words in it.
Checkpoint {knot_61} reached. #checkpoint
The pug runs through section 61, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3078 with some words in it.
Checkpoint {knot_61} reached. #checkpoint
The pug runs through section 61, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3088 with some words in it.
Checkpoint {knot_61} reached. #checkpoint
The pug runs through section 61, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3098 with some words in it.
Checkpoint {knot_61} reached. #checkpoint
-> knot_62

=== knot_62
The pug runs through section 62, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3108 with some words in it.
Checkpoint {knot_62} reached. #checkpoint
The pug runs through section 62, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3118 with some words in it.
Checkpoint {knot_62} reached. #checkpoint
The pug runs through section 62, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3128 with some words in it.
Checkpoint {knot_62} reached. #checkpoint
The pug runs through section 62, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3138 with some words in it.
Checkpoint {knot_62} reached. #checkpoint
The pug runs through section 62, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3148 with some words in it.
Checkpoint {knot_62} reached. #checkpoint
-> knot_63

=== knot_63
The pug runs through section 63, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3158 with some words in it.
Checkpoint {knot_63} reached. #checkpoint
The pug runs through section 63, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3168 with some words in it.
Checkpoint {knot_63} reached. #checkpoint
The pug runs through section 63, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3178 with some words in it.
Checkpoint {knot_63} reached. #checkpoint
The pug runs through section 63, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3188 with some words in it.
Checkpoint {knot_63} reached. #checkpoint
The pug runs through section 63, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3198 with some words in it.
Checkpoint {knot_63} reached. #checkpoint
-> knot_64

=== knot_64
The pug runs through section 64, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3208 with some words in it.
Checkpoint {knot_64} reached. #checkpoint
The pug runs through section 64, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3218 with some words in it.
Checkpoint {knot_64} reached. #checkpoint
The pug runs through section 64, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3228 with some words in it.
Checkpoint {knot_64} reached. #checkpoint
The pug runs through section 64, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3238 with some words in it.
Checkpoint {knot_64} reached. #checkpoint
The pug runs through section 64, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3248 with some words in it.
Checkpoint {knot_64} reached. #checkpoint
-> knot_65

=== knot_65
The pug runs through section 65, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3258 with some words in it.
Checkpoint {knot_65} reached. #checkpoint
The pug runs through section 65, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3268 with some words in it.
Checkpoint {knot_65} reached. #checkpoint
The pug runs through section 65, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3278 with some words in it.
Checkpoint {knot_65} reached. #checkpoint
The pug runs through section 65, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3288 with some words in it.
Checkpoint {knot_65} reached. #checkpoint
The pug runs through section 65, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3298 with some words in it.
Checkpoint {knot_65} reached. #checkpoint
-> knot_66

=== knot_66
The pug runs through section 66, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3308 with some words in it.
Checkpoint {knot_66} reached. #checkpoint
The pug runs through section 66, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3318 with some words in it.
Checkpoint {knot_66} reached. #checkpoint
The pug runs through section 66, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3328 with some words in it.
Checkpoint {knot_66} reached. #checkpoint
The pug runs through section 66, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3338 with some words in it.
Checkpoint {knot_66} reached. #checkpoint
The pug runs through section 66, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3348 with some words in it.
Checkpoint {knot_66} reached. #checkpoint
-> knot_67

=== knot_67
The pug runs through section 67, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3358 with some words in it.
Checkpoint {knot_67} reached. #checkpoint
The pug runs through section 67, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3368 with some words in it.
Checkpoint {knot_67} reached. #checkpoint
The pug runs through section 67, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3378 with some words in it.
Checkpoint {knot_67} reached. #checkpoint
The pug runs through section 67, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3388 with some words in it.
Checkpoint {knot_67} reached. #checkpoint
The pug runs through section 67, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3398 with some words in it.
Checkpoint {knot_67} reached. #checkpoint
-> knot_68

=== knot_68
The pug runs through section 68, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3408 with some words in it.
Checkpoint {knot_68} reached. #checkpoint
The pug runs through section 68, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3418 with some words in it.
Checkpoint {knot_68} reached. #checkpoint
The pug runs through section 68, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3428 with some words in it.
Checkpoint {knot_68} reached. #checkpoint
The pug runs through section 68, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3438 with some words in it.
Checkpoint {knot_68} reached. #checkpoint
The pug runs through section 68, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3448 with some words in it.
Checkpoint {knot_68} reached. #checkpoint
-> knot_69

=== knot_69
The pug runs through section 69, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3458 with some words in it.
Checkpoint {knot_69} reached. #checkpoint
The pug runs through section 69, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3468 with some words in it.
Checkpoint {knot_69} reached. #checkpoint
The pug runs through section 69, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3478 with some words in it.
Checkpoint {knot_69} reached. #checkpoint
The pug runs through section 69, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3488 with some words in it.
Checkpoint {knot_69} reached. #checkpoint
The pug runs through section 69, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3498 with some words in it.
Checkpoint {knot_69} reached. #checkpoint
-> knot_70

=== knot_70
The pug runs through section 70, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3508 with some words in it.
Checkpoint {knot_70} reached. #checkpoint
The pug runs through section 70, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3518 with some words in it.
Checkpoint {knot_70} reached. #checkpoint
The pug runs through section 70, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3528 with some words in it.
Checkpoint {knot_70} reached. #checkpoint
The pug runs through section 70, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3538 with some words in it.
Checkpoint {knot_70} reached. #checkpoint
The pug runs through section 70, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3548 with some words in it.
Checkpoint {knot_70} reached. #checkpoint
-> knot_71

=== knot_71
The pug runs through section 71, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3558 with some words in it.
Checkpoint {knot_71} reached. #checkpoint
The pug runs through section 71, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3568 with some words in it.
Checkpoint {knot_71} reached. #checkpoint
The pug runs through section 71, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3578 with some words in it.
Checkpoint {knot_71} reached. #checkpoint
The pug runs through section 71, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3588 with some words in it.
Checkpoint {knot_71} reached. #checkpoint
The pug runs through section 71, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3598 with some words in it.
Checkpoint {knot_71} reached. #checkpoint
-> knot_72

=== knot_72
The pug runs through section 72, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3608 with some words in it.
Checkpoint {knot_72} reached. #checkpoint
The pug runs through section 72, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3618 with some words in it.
Checkpoint {knot_72} reached. #checkpoint
The pug runs through section 72, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3628 with some words in it.
Checkpoint {knot_72} reached. #checkpoint
The pug runs through section 72, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3638 with some words in it.
Checkpoint {knot_72} reached. #checkpoint
The pug runs through section 72, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3648 with some words in it.
Checkpoint {knot_72} reached. #checkpoint
-> knot_73

=== knot_73
The pug runs through section 73, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3658 with some words in it.
Checkpoint {knot_73} reached. #checkpoint
The pug runs through section 73, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3668 with some words in it.
Checkpoint {knot_73} reached. #checkpoint
The pug runs through section 73, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3678 with some words in it.
Checkpoint {knot_73} reached. #checkpoint
The pug runs through section 73, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3688 with some words in it.
Checkpoint {knot_73} reached. #checkpoint
The pug runs through section 73, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3698 with some words in it.
Checkpoint {knot_73} reached. #checkpoint
-> knot_74

=== knot_74
The pug runs through section 74, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3708 with some words in it.
Checkpoint {knot_74} reached. #checkpoint
The pug runs through section 74, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3718 with some words in it.
Checkpoint {knot_74} reached. #checkpoint
The pug runs through section 74, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3728 with some words in it.
Checkpoint {knot_74} reached. #checkpoint
The pug runs through section 74, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3738 with some words in it.
Checkpoint {knot_74} reached. #checkpoint
The pug runs through section 74, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3748 with some words in it.
Checkpoint {knot_74} reached. #checkpoint
-> knot_75

=== knot_75
The pug runs through section 75, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3758 with some words in it.
Checkpoint {knot_75} reached. #checkpoint
The pug runs through section 75, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3768 with some words in it.
Checkpoint {knot_75} reached. #checkpoint
The pug runs through section 75, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3778 with some words in it.
Checkpoint {knot_75} reached. #checkpoint
The pug runs through section 75, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3788 with some words in it.
Checkpoint {knot_75} reached. #checkpoint
The pug runs through section 75, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3798 with some words in it.
Checkpoint {knot_75} reached. #checkpoint
-> knot_76

=== knot_76
The pug runs through section 76, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3808 with some words in it.
Checkpoint {knot_76} reached. #checkpoint
The pug runs through section 76, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3818 with some words in it.
Checkpoint {knot_76} reached. #checkpoint
The pug runs through section 76, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3828 with some words in it.
Checkpoint {knot_76} reached. #checkpoint
The pug runs through section 76, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3838 with some words in it.
Checkpoint {knot_76} reached. #checkpoint
The pug runs through section 76, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3848 with some words in it.
Checkpoint {knot_76} reached. #checkpoint
-> knot_77

=== knot_77
The pug runs through section 77, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3858 with some words in it.
Checkpoint {knot_77} reached. #checkpoint
The pug runs through section 77, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3868 with some words in it.
Checkpoint {knot_77} reached. #checkpoint
The pug runs through section 77, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3878 with some words in it.
Checkpoint {knot_77} reached. #checkpoint
The pug runs through section 77, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3888 with some words in it.
Checkpoint {knot_77} reached. #checkpoint
The pug runs through section 77, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3898 with some words in it.
Checkpoint {knot_77} reached. #checkpoint
-> knot_78

=== knot_78
The pug runs through section 78, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3908 with some words in it.
Checkpoint {knot_78} reached. #checkpoint
The pug runs through section 78, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3918 with some words in it.
Checkpoint {knot_78} reached. #checkpoint
The pug runs through section 78, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3928 with some words in it.
Checkpoint {knot_78} reached. #checkpoint
The pug runs through section 78, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3938 with some words in it.
Checkpoint {knot_78} reached. #checkpoint
The pug runs through section 78, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3948 with some words in it.
Checkpoint {knot_78} reached. #checkpoint
-> knot_79

=== knot_79
The pug runs through section 79, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3958 with some words in it.
Checkpoint {knot_79} reached. #checkpoint
The pug runs through section 79, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3968 with some words in it.
Checkpoint {knot_79} reached. #checkpoint
The pug runs through section 79, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3978 with some words in it.
Checkpoint {knot_79} reached. #checkpoint
The pug runs through section 79, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3988 with some words in it.
Checkpoint {knot_79} reached. #checkpoint
The pug runs through section 79, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 3998 with some words in it.
Checkpoint {knot_79} reached. #checkpoint
-> knot_80

=== knot_80
The pug runs through section 80, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4008 with some words in it.
Checkpoint {knot_80} reached. #checkpoint
The pug runs through section 80, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4018 with some words in it.
Checkpoint {knot_80} reached. #checkpoint
The pug runs through section 80, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4028 with some words in it.
Checkpoint {knot_80} reached. #checkpoint
The pug runs through section 80, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4038 with some words in it.
Checkpoint {knot_80} reached. #checkpoint
The pug runs through section 80, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4048 with some words in it.
Checkpoint {knot_80} reached. #checkpoint
-> knot_81

=== knot_81
The pug runs through section 81, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4058 with some words in it.
Checkpoint {knot_81} reached. #checkpoint
The pug runs through section 81, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4068 with some words in it.
Checkpoint {knot_81} reached. #checkpoint
The pug runs through section 81, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4078 with some words in it.
Checkpoint {knot_81} reached. #checkpoint
The pug runs through section 81, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4088 with some words in it.
Checkpoint {knot_81} reached. #checkpoint
The pug runs through section 81, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4098 with some words in it.
Checkpoint {knot_81} reached. #checkpoint
-> knot_82

=== knot_82
The pug runs through section 82, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4108 with some words in it.
Checkpoint {knot_82} reached. #checkpoint
The pug runs through section 82, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4118 with some words in it.
Checkpoint {knot_82} reached. #checkpoint
The pug runs through section 82, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4128 with some words in it.
Checkpoint {knot_82} reached. #checkpoint
The pug runs through section 82, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4138 with some words in it.
Checkpoint {knot_82} reached. #checkpoint
The pug runs through section 82, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4148 with some words in it.
Checkpoint {knot_82} reached. #checkpoint
-> knot_83

=== knot_83
The pug runs through section 83, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4158 with some words in it.
Checkpoint {knot_83} reached. #checkpoint
The pug runs through section 83, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4168 with some words in it.
Checkpoint {knot_83} reached. #checkpoint
The pug runs through section 83, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4178 with some words in it.
Checkpoint {knot_83} reached. #checkpoint
The pug runs through section 83, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4188 with some words in it.
Checkpoint {knot_83} reached. #checkpoint
The pug runs through section 83, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4198 with some words in it.
Checkpoint {knot_83} reached. #checkpoint
-> knot_84

=== knot_84
The pug runs through section 84, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4208 with some words in it.
Checkpoint {knot_84} reached. #checkpoint
The pug runs through section 84, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4218 with some words in it.
Checkpoint {knot_84} reached. #checkpoint
The pug runs through section 84, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4228 with some words in it.
Checkpoint {knot_84} reached. #checkpoint
The pug runs through section 84, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4238 with some words in it.
Checkpoint {knot_84} reached. #checkpoint
The pug runs through section 84, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4248 with some words in it.
Checkpoint {knot_84} reached. #checkpoint
-> knot_85

=== knot_85
The pug runs through section 85, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4258 with some words in it.
Checkpoint {knot_85} reached. #checkpoint
The pug runs through section 85, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4268 with some words in it.
Checkpoint {knot_85} reached. #checkpoint
The pug runs through section 85, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4278 with some words in it.
Checkpoint {knot_85} reached. #checkpoint
The pug runs through section 85, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4288 with some words in it.
Checkpoint {knot_85} reached. #checkpoint
The pug runs through section 85, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4298 with some words in it.
Checkpoint {knot_85} reached. #checkpoint
-> knot_86

=== knot_86
The pug runs through section 86, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4308 with some words in it.
Checkpoint {knot_86} reached. #checkpoint
The pug runs through section 86, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4318 with some words in it.
Checkpoint {knot_86} reached. #checkpoint
The pug runs through section 86, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4328 with some words in it.
Checkpoint {knot_86} reached. #checkpoint
The pug runs through section 86, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4338 with some words in it.
Checkpoint {knot_86} reached. #checkpoint
The pug runs through section 86, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4348 with some words in it.
Checkpoint {knot_86} reached. #checkpoint
-> knot_87

=== knot_87
The pug runs through section 87, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4358 with some words in it.
Checkpoint {knot_87} reached. #checkpoint
The pug runs through section 87, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4368 with some words in it.
Checkpoint {knot_87} reached. #checkpoint
The pug runs through section 87, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4378 with some words in it.
Checkpoint {knot_87} reached. #checkpoint
The pug runs through section 87, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4388 with some words in it.
Checkpoint {knot_87} reached. #checkpoint
The pug runs through section 87, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4398 with some words in it.
Checkpoint {knot_87} reached. #checkpoint
-> knot_88

=== knot_88
The pug runs through section 88, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4408 with some words in it.
Checkpoint {knot_88} reached. #checkpoint
The pug runs through section 88, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4418 with some words in it.
Checkpoint {knot_88} reached. #checkpoint
The pug runs through section 88, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4428 with some words in it.
Checkpoint {knot_88} reached. #checkpoint
The pug runs through section 88, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4438 with some words in it.
Checkpoint {knot_88} reached. #checkpoint
The pug runs through section 88, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4448 with some words in it.
Checkpoint {knot_88} reached. #checkpoint
-> knot_89

=== knot_89
The pug runs through section 89, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4458 with some words in it.
Checkpoint {knot_89} reached. #checkpoint
The pug runs through section 89, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4468 with some words in it.
Checkpoint {knot_89} reached. #checkpoint
The pug runs through section 89, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4478 with some words in it.
Checkpoint {knot_89} reached. #checkpoint
The pug runs through section 89, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4488 with some words in it.
Checkpoint {knot_89} reached. #checkpoint
The pug runs through section 89, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4498 with some words in it.
Checkpoint {knot_89} reached. #checkpoint
-> knot_90

=== knot_90
The pug runs through section 90, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4508 with some words in it.
Checkpoint {knot_90} reached. #checkpoint
The pug runs through section 90, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4518 with some words in it.
Checkpoint {knot_90} reached. #checkpoint
The pug runs through section 90, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4528 with some words in it.
Checkpoint {knot_90} reached. #checkpoint
The pug runs through section 90, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4538 with some words in it.
Checkpoint {knot_90} reached. #checkpoint
The pug runs through section 90, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4548 with some words in it.
Checkpoint {knot_90} reached. #checkpoint
-> knot_91

=== knot_91
The pug runs through section 91, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4558 with some words in it.
Checkpoint {knot_91} reached. #checkpoint
The pug runs through section 91, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4568 with some words in it.
Checkpoint {knot_91} reached. #checkpoint
The pug runs through section 91, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4578 with some words in it.
Checkpoint {knot_91} reached. #checkpoint
The pug runs through section 91, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4588 with some words in it.
Checkpoint {knot_91} reached. #checkpoint
The pug runs through section 91, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4598 with some words in it.
Checkpoint {knot_91} reached. #checkpoint
-> knot_92

=== knot_92
The pug runs through section 92, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4608 with some words in it.
Checkpoint {knot_92} reached. #checkpoint
The pug runs through section 92, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4618 with some words in it.
Checkpoint {knot_92} reached. #checkpoint
The pug runs through section 92, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4628 with some words in it.
Checkpoint {knot_92} reached. #checkpoint
The pug runs through section 92, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4638 with some words in it.
Checkpoint {knot_92} reached. #checkpoint
The pug runs through section 92, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4648 with some words in it.
Checkpoint {knot_92} reached. #checkpoint
-> knot_93

=== knot_93
The pug runs through section 93, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4658 with some words in it.
Checkpoint {knot_93} reached. #checkpoint
The pug runs through section 93, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4668 with some words in it.
Checkpoint {knot_93} reached. #checkpoint
The pug runs through section 93, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4678 with some words in it.
Checkpoint {knot_93} reached. #checkpoint
The pug runs through section 93, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4688 with some words in it.
Checkpoint {knot_93} reached. #checkpoint
The pug runs through section 93, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4698 with some words in it.
Checkpoint {knot_93} reached. #checkpoint
-> knot_94

=== knot_94
The pug runs through section 94, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4708 with some words in it.
Checkpoint {knot_94} reached. #checkpoint
The pug runs through section 94, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4718 with some words in it.
Checkpoint {knot_94} reached. #checkpoint
The pug runs through section 94, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4728 with some words in it.
Checkpoint {knot_94} reached. #checkpoint
The pug runs through section 94, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4738 with some words in it.
Checkpoint {knot_94} reached. #checkpoint
The pug runs through section 94, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4748 with some words in it.
Checkpoint {knot_94} reached. #checkpoint
-> knot_95

=== knot_95
The pug runs through section 95, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4758 with some words in it.
Checkpoint {knot_95} reached. #checkpoint
The pug runs through section 95, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4768 with some words in it.
Checkpoint {knot_95} reached. #checkpoint
The pug runs through section 95, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4778 with some words in it.
Checkpoint {knot_95} reached. #checkpoint
The pug runs through section 95, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4788 with some words in it.
Checkpoint {knot_95} reached. #checkpoint
The pug runs through section 95, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4798 with some words in it.
Checkpoint {knot_95} reached. #checkpoint
-> knot_96

=== knot_96
The pug runs through section 96, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4808 with some words in it.
Checkpoint {knot_96} reached. #checkpoint
The pug runs through section 96, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4818 with some words in it.
Checkpoint {knot_96} reached. #checkpoint
The pug runs through section 96, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4828 with some words in it.
Checkpoint {knot_96} reached. #checkpoint
The pug runs through section 96, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4838 with some words in it.
Checkpoint {knot_96} reached. #checkpoint
The pug runs through section 96, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4848 with some words in it.
Checkpoint {knot_96} reached. #checkpoint
-> knot_97

=== knot_97
The pug runs through section 97, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4858 with some words in it.
Checkpoint {knot_97} reached. #checkpoint
The pug runs through section 97, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4868 with some words in it.
Checkpoint {knot_97} reached. #checkpoint
The pug runs through section 97, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4878 with some words in it.
Checkpoint {knot_97} reached. #checkpoint
The pug runs through section 97, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4888 with some words in it.
Checkpoint {knot_97} reached. #checkpoint
The pug runs through section 97, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4898 with some words in it.
Checkpoint {knot_97} reached. #checkpoint
-> knot_98

=== knot_98
The pug runs through section 98, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4908 with some words in it.
Checkpoint {knot_98} reached. #checkpoint
The pug runs through section 98, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4918 with some words in it.
Checkpoint {knot_98} reached. #checkpoint
The pug runs through section 98, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4928 with some words in it.
Checkpoint {knot_98} reached. #checkpoint
The pug runs through section 98, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4938 with some words in it.
Checkpoint {knot_98} reached. #checkpoint
The pug runs through section 98, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "calm"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4948 with some words in it.
Checkpoint {knot_98} reached. #checkpoint
-> knot_99

=== knot_99
The pug runs through section 99, step 0.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4958 with some words in it.
Checkpoint {knot_99} reached. #checkpoint
The pug runs through section 99, step 10.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4968 with some words in it.
Checkpoint {knot_99} reached. #checkpoint
The pug runs through section 99, step 20.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4978 with some words in it.
Checkpoint {knot_99} reached. #checkpoint
The pug runs through section 99, step 30.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4988 with some words in it.
Checkpoint {knot_99} reached. #checkpoint
The pug runs through section 99, step 40.
~ coins = coins + bonus(1)
Coins now {coins}. #coins
It jumps <>
over a gap.
{coins > 50: A rich pug|A poor pug} keeps going.
~ distance = distance + 1.5
Distance {distance} metres.
{&Left|Right|Centre} lane, feeling {mood_word()}.
{dims has a: Dimension A.|Dimension B.}
~ dims = LIST_INVERT(dims)
~ mood = "wild"
The professor nods, {~approving|worried|amused}.
A line of plain narration number 4998 with some words in it.
Checkpoint {knot_99} reached. #checkpoint
-> END

