using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Frontend.ScreenParts;

namespace Pugshift.Scenes;

/// <summary>
/// The title's background run: the pug hops along the bottom of the screen and laps round, and a
/// star ahead of it follows its height until the pug touches it, then waits at that height (gold)
/// until the next lap frees it again. The pug's body is steered to the path each physics step so
/// its trigger contacts are real ones.
/// </summary>
internal sealed class TitleRun : Behaviour
{
    public const float Left = -10.5f;
    public const float Right = 10.5f;
    private const float Speed = 3f;
    private const float HopSeconds = 0.7f;
    private const float HopHeight = 1f;

    public float Ground { get; set; }

    public Rigidbody2D? Body { get; set; }

    public YLocator? Star { get; set; }

    public SpriteRenderer? StarLook { get; set; }

    private float _x = Left;
    private float _t;

    protected override void FixedUpdate()
    {
        if (Body == null)
        {
            return;
        }

        float dt = Time.fixedDeltaTime;
        _t += dt;
        _x += Speed * dt;
        float y = Ground + (HopHeight * MathF.Abs(MathF.Sin(MathF.PI * _t / HopSeconds)));
        Vector2 target = new(_x, y);
        if (_x <= Right)
        {
            Body.velocity = (target - Body.position) / dt;
            return;
        }

        _x = Left;
        Body.position = new Vector2(_x, y);
        if (Star != null)
        {
            // Re-enabling unlocks it: the next lap is caught afresh.
            Star.enabled = false;
            Star.enabled = true;
        }
    }

    protected override void Update()
    {
        if (Star != null && StarLook != null)
        {
            StarLook.color = Star.Locked ? ClassicMenusArt.Accent : ClassicMenusArt.Teal.WithAlpha(0.8f);
        }
    }
}
