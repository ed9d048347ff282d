LIST fruit = apple, pear, plum, fig
VAR basket = (apple, pear, plum, fig)
{LIST_RANDOM(basket)}
{LIST_RANDOM(basket)}
{LIST_RANDOM(basket)}
~ basket -= pear
{LIST_RANDOM(basket)}
-> END
