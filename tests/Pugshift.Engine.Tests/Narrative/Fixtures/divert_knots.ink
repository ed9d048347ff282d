Start.
-> first
=== first
In first.
-> second.inner
=== second
Not shown.
-> DONE
= inner
In second's inner stitch.
-> third
=== third
= one
Third, stitch one by default.
-> DONE
