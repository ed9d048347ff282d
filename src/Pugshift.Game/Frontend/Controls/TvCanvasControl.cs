using Pugshift.Engine.Core;
using Pugshift.Game.World.Effects;

namespace Pugshift.Game.Frontend.Controls;

/// <summary>Lets a slider set a television effect's resolution: give its value changes to <see cref="Resolution"/>.</summary>
public sealed class TvCanvasControl : Behaviour
{
    public TvEffect? Tv { get; set; }

    /// <summary>The television's resolution as a fraction of the screen's (clamped by the effect).</summary>
    public void Resolution(float value)
    {
        if (Tv is not null)
        {
            Tv.Resolution = value;
        }
    }
}
