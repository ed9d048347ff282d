using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>A level of the catalogue: flags, scene, art, videos, music, prices and the level that follows it.</summary>
[Serializable]
public sealed class LevelConfiguration : UniqueIdentifiedAsset
{
    [SerializeField]
    private LevelFlags _flags = LevelFlags.None;

    [NonSerialized]
    private DimensionConfiguration? _parent;

    [SerializeField]
    private string _publicNameTranslationKey = string.Empty;

    [SerializeField]
    private int _purpleCoinsCount = 3;

    [SerializeField]
    private ResourcesObject _slateSprite = new();

    // Stored as a reference so the data file can name a level anywhere in the catalogue;
    // the loader resolves it into _next.
    [SerializeField]
    private LevelReference _nextLevel = new(string.Empty, string.Empty, string.Empty);

    [SerializeField]
    private ResourcesObject _outroVideoClip = new();

    [SerializeField]
    private ResourcesObject _introVideoClip = new();

    [SerializeField]
    private int _unlockPugCoinsPrice = 15;

    [SerializeField]
    private ResourcesObject _scene = new();

    [SerializeField]
    private ResourcesObject _levelAudioClip = new();

    [NonSerialized]
    private LevelConfiguration? _next;

    private LevelConfiguration()
    {
    }

    public LevelFlags Flags => _flags;

    /// <summary>The owning dimension, linked when the catalogue is loaded.</summary>
    public DimensionConfiguration Parent => _parent ?? throw new InvalidOperationException($"Level '{UniqueId}' is not linked to a dimension.");

    public string PublicNameTranslationKey => _publicNameTranslationKey;

    public int PurpleCoinsCount
    {
        get => _purpleCoinsCount;
        set => _purpleCoinsCount = value;
    }

    public ResourcesObject SlateSprite => _slateSprite;

    /// <summary>The level played after this one (the order of play); null for the last level of the game.</summary>
    public LevelConfiguration? NextLevel => _next;

    public ResourcesObject OutroVideo => _outroVideoClip;

    public ResourcesObject IntroVideo => _introVideoClip;

    public int UnlockPugCoinsPrice => _unlockPugCoinsPrice;

    public ResourcesObject Scene => _scene;

    /// <summary>The name under which the level's scene is loaded.</summary>
    public string SceneName => _scene.ObjectName;

    public ResourcesObject LevelAudioClip => _levelAudioClip;

    public bool IsTutorial => (_flags & LevelFlags.Tutorial) != 0;

    public bool IsBossLevel => (_flags & LevelFlags.EndLevel) != 0;

    public bool IntroOnce => (_flags & LevelFlags.IntroOnce) != 0;

    public bool IsLastGameLevel => _next is null;

    internal LevelReference NextLevelReference => _nextLevel ?? new LevelReference(string.Empty, string.Empty, string.Empty);

    public LevelReference GetReference() => new(Parent.Parent.UniqueId, Parent.UniqueId, UniqueId);

    internal void Link(DimensionConfiguration parent) => _parent = parent;

    internal void LinkNext(LevelConfiguration? next) => _next = next;

    public override string ToString() => _parent is null ? UniqueId : GetReference().ToString();
}
