using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Collectables;

/// <summary>
/// Turns a coin's picture about its up axis (drawn flat, the turn reads as the picture narrowing
/// and widening), slowly while it waits and fast once taken, and only while a camera sees it.
/// </summary>
public sealed class SpinningCoin : Behaviour, IVisibilityHandler
{
    /// <summary>Degrees a physics step while waiting, at the game's 0.02 s step.</summary>
    public const float WaitingDegreesPerSecond = 1.5f / 0.02f;

    /// <summary>Degrees a physics step once taken.</summary>
    public const float CollectedDegreesPerSecond = 10f / 0.02f;

    private Renderer? _renderer;

    /// <summary>Set by the owner on pick-up: the coin spins fast.</summary>
    public bool WasCollected { get; set; }

    public bool IsVisible { get; private set; } = true;

    public void OnBecameVisible() => IsVisible = true;

    public void OnBecameInvisible() => IsVisible = false;

    protected override void OnEnable()
    {
        transform.localRotation = Quaternion.Identity;
        WasCollected = false;
        _renderer ??= GetComponent<Renderer>();
        IsVisible = _renderer is null || _renderer.isSeen;
    }

    protected override void FixedUpdate()
    {
        if (!IsVisible)
        {
            return;
        }

        float degrees = (WasCollected ? CollectedDegreesPerSecond : WaitingDegreesPerSecond) * Time.fixedDeltaTime;
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));
    }
}
