using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Player.Look;

namespace Pugshift.Game.Economy.Hats;

/// <summary>
/// Dresses a pug with a hat and its necklace, each on the pug's head bone so it follows every
/// clip. A pug outside the shop wears the profile's hat and changes when the player picks
/// another; the shop's pug shows whatever the shop puts on it.
/// </summary>
public sealed class EquipableHat : Behaviour
{
    public const string HeadBone = "head";

    /// <summary>Where a hat's picture is centred in the head's space: the top of the head, between the ears.</summary>
    public static readonly Vector2 HatOnHead = new(0.07f, 0.33f);

    /// <summary>Where a necklace's picture is centred in the head's space: under the chin, round the neck.</summary>
    public static readonly Vector2 NecklaceOnHead = new(0.02f, -0.13f);

    private PlayerProfile? _profile;

    [SerializeField]
    private SpriteRenderer? _hatRenderer;

    [SerializeField]
    private SpriteRenderer? _necklaceRenderer;

    /// <summary>The hats looked up; the world's catalogue when not given.</summary>
    public PugAspectDatabase? PugAspectDatabase;

    /// <summary>Whether the pug wears the profile's hat (every pug but the shop's, which previews hats not bought).</summary>
    public bool FollowsProfile = true;

    public SpriteRenderer? HatRenderer => _hatRenderer;

    public SpriteRenderer? NecklaceRenderer => _necklaceRenderer;

    /// <summary>Gives the pug drawn by <paramref name="pug"/> a hat and a necklace riding on its head.</summary>
    public static EquipableHat Dress(SkeletonRenderer pug, bool followsProfile = true)
    {
        EquipableHat hat = pug.gameObject.AddComponent<EquipableHat>();
        hat.FollowsProfile = followsProfile;
        hat._necklaceRenderer = Worn(pug, "Necklace", NecklaceOnHead, 1);
        hat._hatRenderer = Worn(pug, "Hat", HatOnHead, 2);
        return hat;
    }

    /// <summary>Wears the profile's hat, or none when the profile's hat is not in the catalogue.</summary>
    public void LoadHatFromProfile()
    {
        PugAspectDatabase database = Database();
        if (_profile is { } profile && database.Find(profile.SelectedAspectName, out ScriptablePugAspect? aspect))
        {
            LoadHat(aspect!);
        }
        else
        {
            RemoveHat();
        }
    }

    public void LoadHat(ScriptablePugAspect aspect)
    {
        SetRenderersEnabled(true);
        LoadAspectFromData(aspect, out _);
    }

    /// <summary>
    /// Puts the hat's pictures on; a hat that shows nothing clears both. A hat whose picture is
    /// missing is logged and the pug keeps what it wore.
    /// </summary>
    public void LoadAspectFromData(ScriptablePugAspect? aspect, out Sprite? hatSprite)
    {
        hatSprite = null;
        if (aspect is null)
        {
            Log.Error("HatData object provided is null!");
            return;
        }

        if (aspect.DoNotDisplay)
        {
            RemoveHat();
            return;
        }

        hatSprite = aspect.LoadHatSprite();
        if (hatSprite is null)
        {
            Log.Error("Failed to load Sprite: " + aspect);
            return;
        }

        _hatRenderer?.sprite = hatSprite;
        _necklaceRenderer?.sprite = aspect.LoadNecklaceSprite();
    }

    public void RemoveHat()
    {
        _hatRenderer?.sprite = null;
        _necklaceRenderer?.sprite = null;
    }

    protected override void Start()
    {
        if (!FollowsProfile)
        {
            return;
        }

        _profile = world.Find<ProfileSaveSystem>()?.ActiveProfile;
        _profile?.ActiveAspectChanged += LoadHatFromProfile;
        LoadHatFromProfile();
    }

    protected override void OnDestroy() => _profile?.ActiveAspectChanged -= LoadHatFromProfile;

    private static SpriteRenderer Worn(SkeletonRenderer pug, string name, Vector2 offset, int above)
    {
        var worn = new GameObject(name);
        worn.transform.SetParent(pug.transform, worldPositionStays: false);
        BoneAttachment attachment = worn.AddComponent<BoneAttachment>();
        attachment.Skeleton = pug;
        attachment.Bone = HeadBone;
        attachment.Offset = offset;
        SpriteRenderer renderer = worn.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = pug.sortingOrder + above;
        attachment.Follow();
        return renderer;
    }

    private PugAspectDatabase Database() => PugAspectDatabase ??= HatCatalogue.Shared;

    private void SetRenderersEnabled(bool enabled)
    {
        _hatRenderer?.enabled = enabled;
        _necklaceRenderer?.enabled = enabled;
    }
}
