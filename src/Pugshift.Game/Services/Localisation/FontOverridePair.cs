using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Localisation;

/// <summary>One targeted override: text designed in the font at <see cref="From"/> uses <see cref="To"/>.</summary>
[Serializable]
public sealed class FontOverridePair
{
    /// <summary>The design font's path inside the content folder ("fonts/DejaVuSans.ttf").</summary>
    public string From = string.Empty;

    public ResourcesObject To = new();
}
