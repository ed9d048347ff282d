using System.Text.RegularExpressions;

namespace Pugshift.Server.Api;

/// <summary>Ids a client makes up or passes on (event ids, store transaction and product ids): printable
/// ASCII without spaces, at most 128 characters.</summary>
internal static partial class ClientIds
{
    public static bool IsValid(string? id) => id is not null && Pattern().IsMatch(id);

    [GeneratedRegex(@"^[\x21-\x7E]{1,128}$")]
    private static partial Regex Pattern();
}
