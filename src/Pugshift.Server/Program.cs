/*
 * Builds the service, migrations included, then runs it until shutdown.
 */
using Pugshift.Server;

var app = await ServerApp.BuildAsync(args);
await app.RunAsync();
