using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Localisation;

/// <summary>The fonts one language replaces: targeted pairs first, then the fallback for any other design font.</summary>
[Serializable]
public sealed class LanguageFontOverride
{
    /// <summary>The language's stored name, as its file is named ("JAPANESE").</summary>
    public string Language = string.Empty;

    public List<FontOverridePair> TargetedOverrides = [];

    /// <summary>The font for design fonts no pair names; empty for none.</summary>
    public ResourcesObject Fallback = new();
}
