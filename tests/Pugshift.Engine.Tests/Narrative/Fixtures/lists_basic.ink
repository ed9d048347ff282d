LIST colours = red, (green), blue
LIST pets = dog, cat
VAR owned = ()
Colours: {colours}.
~ colours += blue
Now: {colours}.
~ colours -= green
Then: {colours}.
~ owned += dog
~ owned += cat
Owned: {owned}.
{owned has dog: Has a dog.}
{owned hasnt dog: No dog.}
{colours ? (red, blue): Red and blue.}
{colours !? red: Not red.}
~ owned = ()
Empty: [{owned}].
-> END
