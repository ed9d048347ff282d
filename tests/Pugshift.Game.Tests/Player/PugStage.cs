using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Player;

/// <summary>A headless world with the run-wide services, ground boxes and the real player template, alive and running.</summary>
internal sealed class PugStage : IDisposable
{
    public PugStage()
    {
        Runner = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
    }

    public HeadlessRunner Runner { get; }

    /// <summary>The world's dimension, which the stage sets itself (it has no dimension switch).</summary>
    public DimensionState Dimensions => DimensionState.Of(Runner.Runtime);

    public GameObject Player { get; private set; } = null!;

    public MovementController Movement { get; private set; } = null!;

    public PlayerAliveState Alive { get; private set; } = null!;

    public ScriptableInput JumpChannel => Runner.Runtime.Get<InputChannels>().Get(InputChannels.Jump);

    public int Jumps { get; private set; }

    public Vector2 Velocity => Movement.Velocity;

    /// <summary>The vertical speed the controller set before the last physics step: the body's now, less that step's gravity.</summary>
    public float VerticalSpeedBeforeStep =>
        Velocity.Y - (Physics2D.gravity.Y * Player.GetComponent<Rigidbody2D>()!.gravityScale * Time.fixedDeltaTime);

    /// <summary>The speed of the last take-off, read as the jump is counted.</summary>
    public float TakeOffSpeed { get; private set; }

    public Vector3 Position => Player.transform.position;

    /// <summary>A solid box whose top edge is at <paramref name="top"/>.</summary>
    public GameObject Ground(float left, float right, float top, string layer = "Floor", float height = 1f)
    {
        var go = new GameObject($"{layer} {left}..{right}") { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = new Vector3((left + right) / 2f, top - (height / 2f), 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(right - left, height);
        return go;
    }

    /// <summary>Puts the pug with its feet at (x, feetY), alive.</summary>
    public void Spawn(float x, float feetY)
    {
        Player = PlayerTemplate.Create();
        Player.transform.position = new Vector3(x, feetY + (PlayerTemplate.BodySize.Y / 2f), 0f);
        Movement = Player.GetComponent<MovementController>()!;
        Alive = Player.GetComponent<PlayerAliveState>()!;
        Alive.SetAlive();
        Movement.Jumped += CountJump;
    }

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have passed: the pug only decides and moves in steps.</summary>
    public void RunSteps(int steps)
    {
        float until = Time.fixedTime + ((steps - 0.5f) * Time.fixedDeltaTime);
        Assert.True(Runner.RunUntil(() => Time.fixedTime >= until, (steps * 4) + 4), $"{steps} physics steps never ran");
    }

    /// <summary>Runs until the pug stands on ground (and has had a frame to settle there).</summary>
    public void RunUntilGrounded(int maxFrames = 240)
    {
        Assert.True(Runner.RunUntil(() => Movement.IsGrounded, maxFrames), "the pug never found ground");
        Runner.RunFrames(2);
    }

    public RefCounter.Handle PressJump() => JumpChannel.GetPressHandle();

    public void Dispose()
    {
        Runner.Dispose();
    }

    private void CountJump()
    {
        Jumps++;
        TakeOffSpeed = Velocity.Y;
    }
}
