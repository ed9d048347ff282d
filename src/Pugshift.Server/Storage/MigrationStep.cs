namespace Pugshift.Server.Storage;

/// <summary>One numbered schema change; once recorded in "schema_migrations" it never runs again.</summary>
internal sealed record MigrationStep(int Version, string Name, string Sql);
