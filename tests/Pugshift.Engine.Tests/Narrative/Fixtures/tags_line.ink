A line with a tag. #mood:happy
# above the line
Line with a tag above.
Two tags. #one #two
Tag in the # middle of text.
No tags here.
-> END
