using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Economy.Hats;

/// <summary>
/// The hat shop's robot shopkeeper: springs up as the shop opens, bobs while the player browses,
/// hops for joy at a purchase and is sorry when the coins are short, each reaction timed back to
/// the idle loop. A clip asked for while a timed one plays waits its turn unless forced.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class SwapHatRobotAgent : Behaviour
{
    public const string AppearClip = "Appear_HatRobot";
    public const string IdleClip = "IdleLoop_HatRobot";
    public const string PurchaseClip = "Purchase_HatRobot";
    public const string SorryClip = "Sorry_HatRobot";
    public const string File = "characters/hatrobot/hatrobot.json";

    private const float BlendRate = 0.1f;
    private const float AppearSeconds = 3f;
    private const float ReactionSeconds = 1.2f;

    private float _idleTimer;

    public SkeletonCanvasRenderer? R { get; set; }

    /// <summary>The shop whose purchases the robot answers.</summary>
    public HatSelectionView? View { get; set; }

    public float IdleTimer => _idleTimer;

    public void Hide() => R?.enabled = false;

    public void Show()
    {
        R?.enabled = true;
        PlayAnimation(AppearClip, shouldLoop: false, backToIdleTimer: AppearSeconds, force: true);
    }

    public void PlayAnimation(string clip, bool shouldLoop, float backToIdleTimer, bool force, string skin = "Default")
    {
        if ((_idleTimer > 0f && !force) || R?.animation is not { } animation)
        {
            return;
        }

        animation.loop = shouldLoop;
        animation.SetSkin(skin);
        animation.BlendToAnimation(clip, BlendRate);
        if (backToIdleTimer > 0f)
        {
            _idleTimer = backToIdleTimer;
        }
    }

    protected override void Start()
    {
        View?.Purchased += OnPurchased;
        View?.FailedToPurchase += OnFailed;
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => Hide();

    protected override void OnDestroy()
    {
        View?.Purchased -= OnPurchased;
        View?.FailedToPurchase -= OnFailed;
    }

    protected override void Update()
    {
        if (_idleTimer <= 0f)
        {
            return;
        }

        _idleTimer -= Time.deltaTime;
        if (_idleTimer <= 0f)
        {
            PlayAnimation(IdleClip, shouldLoop: true, backToIdleTimer: 0f, force: false);
        }
    }

    private void OnPurchased(PugAspectsGroup group, ScriptablePugAspect aspect) =>
        PlayAnimation(PurchaseClip, shouldLoop: false, backToIdleTimer: ReactionSeconds, force: true, skin: "Happy");

    private void OnFailed(PugAspectsGroup group, ScriptablePugAspect aspect) =>
        PlayAnimation(SorryClip, shouldLoop: false, backToIdleTimer: ReactionSeconds, force: true, skin: "Sad");
}
