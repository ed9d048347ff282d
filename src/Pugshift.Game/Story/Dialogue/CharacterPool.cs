using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// The story's cut-out characters, made once and kept across scene loads so a dialogue never
/// loads a skeleton: each waits deactivated under the pool until a dialogue asks for it, then
/// stands under that dialogue's anchor, placed for the screen's shape, until it is returned. A
/// service of the world; a newer pool replaces an older one, and leaving the levels destroys it.
/// </summary>
public sealed class CharacterPool : Behaviour, IKeptWhileInLevels
{
    public const string ObjectName = "CharacterPool";

    /// <summary>Canvas units per skeleton unit at scale 1.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The characters pooled as skeletons, in table order.</summary>
    public static readonly IReadOnlyList<string> PooledKeys = ["prof", "otis", "sker"];

    /// <summary>Blend rate of a clip change (a crossfade over about a sixth of a second).</summary>
    public float BlendRate = 0.1f;

    /// <summary>Width by height of the widest screen portraits are placed for (a tall phone held sideways).</summary>
    public Vector2 WideRatio = new(9f, 19.5f);

    /// <summary>Width by height of the squarest (a 4:3 tablet).</summary>
    public Vector2 NonWideRatio = new(3f, 4f);

    private readonly Dictionary<string, CharacterInfo> _characters = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, CharacterInfo> _table = new Dictionary<string, CharacterInfo>();

    /// <summary>The pooled characters, in <see cref="PooledKeys"/> order (those the table has).</summary>
    public IReadOnlyList<CharacterInfo> CharInfos => [.. PooledKeys.Where(_characters.ContainsKey).Select(k => _characters[k])];

    /// <summary>The world's pool, made from the shipped portrait table the first time a scene needs it.</summary>
    public static CharacterPool Ensure() => EngineRuntime.Current.Find<CharacterPool>() ?? Create(CharacterTable.Load());

    public static CharacterPool Create(IReadOnlyDictionary<string, CharacterInfo> table)
    {
        var go = new GameObject(ObjectName);
        go.SetActive(false);
        DontDestroyOnLoad(go);
        CharacterPool pool = go.AddComponent<CharacterPool>();
        pool._table = table;
        go.SetActive(true);
        return pool;
    }

    public bool TryGetInfo(string character, out CharacterInfo info) => _characters.TryGetValue(character, out info!);

    /// <summary>
    /// Shows <paramref name="character"/> under <paramref name="parent"/> in the clip at
    /// <paramref name="animation"/> and the skin at <paramref name="animationSkin"/> (at the clip's
    /// index when -1). Already there, it only changes clip and skin. Throws
    /// <see cref="ArgumentException"/> for a character the pool lacks or an index outside its lists.
    /// </summary>
    public void GetCharacter(string character, int animation, Transform parent, int animationSkin)
    {
        if (!_characters.TryGetValue(character, out CharacterInfo? info))
        {
            throw new ArgumentException($"'{character}' is not a pooled character", nameof(character));
        }

        // A scene unloaded while the character stood in it took the character with it.
        if (info.Object == null)
        {
            info = _characters[character] = Make(info);
        }

        string clip = At(info.Animations, animation, $"'{character}' has no animation {animation}");
        int skinIndex = animationSkin == -1 ? animation : animationSkin;
        string skin = info.AnimationSkins.Count == 0 ? string.Empty : At(info.AnimationSkins, skinIndex, $"'{character}' has no skin {skinIndex}");
        if (info.Renderer!.animation is { } playing)
        {
            playing.loop = !info.OnceAnimations.Contains(animation);
            playing.BlendToAnimation(clip, BlendRate);
            if (skin.Length > 0)
            {
                playing.SetSkin(skin);
            }
        }

        GameObject go = info.Object!;
        if (go.activeSelf && go.transform.parent == parent)
        {
            return;
        }

        go.transform.SetParent(parent, worldPositionStays: false);
        Place(info, ScreenShape());
        go.SetActive(true);
    }

    /// <summary>Where the screen lies between the wide shape (0) and the non-wide one (1), by its height over its width.</summary>
    public float ScreenShape()
    {
        float wide = WideRatio.X / WideRatio.Y, nonWide = NonWideRatio.X / NonWideRatio.Y;
        float ratio = (float)Screen.height / Screen.width;
        return Math.Clamp((ratio - wide) / (nonWide - wide), 0f, 1f);
    }

    /// <summary>Puts the character back under the pool, deactivated; an empty key does nothing.</summary>
    public void ReturnCharacter(string character)
    {
        if (character.Length > 0 && _characters.TryGetValue(character, out CharacterInfo? info) && info.Object != null)
        {
            info.Object.SetActive(false);
            info.Object.transform.SetParent(transform, worldPositionStays: false);
        }
    }

    public void ReturnAllCharacters()
    {
        foreach (string key in _characters.Keys)
        {
            ReturnCharacter(key);
        }
    }

    /// <summary>Hides every character where it stands.</summary>
    public void DisableAllCharacters()
    {
        foreach (CharacterInfo info in _characters.Values)
        {
            if (info.Object != null)
            {
                info.Object.SetActive(false);
            }
        }
    }

    public void CheckDestroy()
    {
        if (this != null)
        {
            Destroy(gameObject);
        }
    }

    protected override void Awake()
    {
        if (world.Find<CharacterPool>() is { } older && older != this)
        {
            older.CheckDestroy();
        }

        ProvideService<CharacterPool>();
        world.Services.Add<IKeptWhileInLevels>(this, this);
        foreach (string key in PooledKeys)
        {
            if (!_table.TryGetValue(key, out CharacterInfo? info) || !info.IsAnimated)
            {
                Log.Warning($"The portrait table has no character file for '{key}'; dialogues show no portrait for it.");
                continue;
            }

            try
            {
                _characters[key] = Make(info);
            }
            catch (SkeletonFormatException e)
            {
                Log.Warning($"'{key}' cannot be pooled; dialogues show no portrait for it: {e.Message}");
            }
        }
    }

    protected override void OnEnable() => Screen.resolutionChanged += PlaceShown;

    protected override void OnDisable() => Screen.resolutionChanged -= PlaceShown;

    /// <summary>A character standing under a dialogue's anchor is not a child of the pool: it goes too.</summary>
    protected override void OnDestroy()
    {
        foreach (CharacterInfo info in _characters.Values)
        {
            if (info.Object != null && info.Object.transform.parent != transform)
            {
                Destroy(info.Object);
            }
        }
    }

    private static void Place(CharacterInfo info, float t)
    {
        Transform placed = info.Object!.transform;
        placed.localPosition = Mix(info.WideOffset, info.NonWideOffset, t);
        placed.localScale = Mix(info.WideScale, info.NonWideWideScale, t);
    }

    /// <summary>Exactly <paramref name="wide"/> at 0 and <paramref name="nonWide"/> at 1.</summary>
    private static Vector3 Mix(Vector3 wide, Vector3 nonWide, float t) => (wide * (1f - t)) + (nonWide * t);

    private static string At(IReadOnlyList<string> list, int index, string problem) =>
        index >= 0 && index < list.Count ? list[index] : throw new ArgumentException(problem);

    /// <summary>A window resized in the middle of a scene: the characters standing in it take the new shape's places.</summary>
    private void PlaceShown()
    {
        float t = ScreenShape();
        foreach (CharacterInfo info in _characters.Values)
        {
            if (info.Object != null && info.Object.transform.parent != transform)
            {
                Place(info, t);
            }
        }
    }

    /// <summary>Loads the character file now, while the level loads, rather than in the middle of a scene.</summary>
    private CharacterInfo Make(CharacterInfo info)
    {
        SkeletonData data = SkeletonLibrary.Load(info.Skeleton);
        var go = new GameObject(info.Key);
        go.SetActive(false);
        go.transform.SetParent(transform, worldPositionStays: false);
        SkeletonCanvasRenderer renderer = go.AddComponent<SkeletonCanvasRenderer>();
        renderer.pixelsPerUnit = PixelsPerUnit;
        renderer.initialClip = info.Animations[Math.Max(0, info.IdleAnimation)];
        renderer.skeletonData = data;
        return info with { Object = go, Renderer = renderer };
    }
}
