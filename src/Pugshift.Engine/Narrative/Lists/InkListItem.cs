namespace Pugshift.Engine.Narrative;

/// <summary>One item of a list definition, named with its origin ("colours.red").</summary>
public readonly record struct InkListItem(string OriginName, string ItemName)
{
    public string FullName => $"{OriginName}.{ItemName}";

    public static InkListItem Parse(string fullName)
    {
        int dot = fullName.IndexOf('.');
        return dot < 0 ? new InkListItem(string.Empty, fullName) : new InkListItem(fullName[..dot], fullName[(dot + 1)..]);
    }

    public override string ToString() => FullName;
}
