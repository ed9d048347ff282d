Start.
-> part
=== part
Part.
<- side
Part continues.
-> DONE
=== side
Side thread.
-> DONE
