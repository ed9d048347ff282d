using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Visuals;

/// <summary>
/// Scrolls its sprite's picture to the left inside the sprite, by game time × <see cref="ScrollSpeed"/>
/// sprite widths, so a tileable picture flows by without moving the object. The renderer repeats
/// its texture for this; every other use of that texture stays clamped.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class UvScroll : Behaviour
{
    public float ScrollSpeed = 0.5f;

    private SpriteRenderer? _renderer;

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        if (_renderer is null)
        {
            Log.Warning($"'{name}' scrolls a picture but has no sprite renderer.");
            enabled = false;
            return;
        }

        _renderer.textureWrap = TextureWrap.Repeat;
        Scroll();
    }

    protected override void Update() => Scroll();

    private void Scroll()
    {
        // Whole turns change nothing on screen and would cost float precision over a long run.
        float offset = -(Time.time * ScrollSpeed % 1f);
        _renderer!.textureOffset = new Vector2(offset, 0f);
    }
}
