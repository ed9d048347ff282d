-> q
=== q
* "Hello[."]," I said.
* [Silent only]
* Plain choice
- Gathered.
+ Again["?"] then -> q
+ [Leave] -> END
