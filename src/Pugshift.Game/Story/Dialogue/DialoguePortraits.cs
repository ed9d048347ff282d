using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// The portraits of one dialogue's two sides: "load" tags put a pooled character or a still
/// picture on a side, and the speaker's character talks while their line types if it stands
/// idle. Every pooled character goes back to the pool when the dialogue ends.
/// </summary>
public sealed class DialoguePortraits
{
    public const string StillVorstaal = "VORSTAAL";
    public const string StillDevs = "devs";
    public const string NoPortrait = "sito";

    /// <summary>The speakers whose lines a pooled character says.</summary>
    private static readonly Dictionary<string, string> SpeakerCharacters = new(StringComparer.Ordinal)
    {
        ["PROFESSOR"] = "prof",
        ["OTIS"] = "otis",
        ["SKER"] = "sker",
    };

    private readonly DialogueView _view;
    private readonly EngineRuntime _world;
    private readonly IReadOnlyList<Sprite> _vorstaalSprites;
    private readonly IReadOnlyList<Sprite> _devSprites;
    private readonly string[] _activeCharacters = [string.Empty, string.Empty];
    private readonly int[] _animations = [-1, -1];
    private readonly int[] _skins = [-1, -1];
    private int _talking = -1;

    public DialoguePortraits(DialogueView view, EngineRuntime world, IReadOnlyList<Sprite> vorstaalSprites, IReadOnlyList<Sprite> devSprites)
    {
        _view = view;
        _world = world;
        _vorstaalSprites = vorstaalSprites;
        _devSprites = devSprites;
    }

    /// <summary>The world's pool of the moment: a newer pool may have replaced the one a scene began with.</summary>
    private CharacterPool? Pool => _world.Find<CharacterPool>();

    /// <summary>The pooled character on side "a" (slot 0) and side "b" (slot 1); empty for none.</summary>
    public IReadOnlyList<string> ActiveCharacters => _activeCharacters;

    /// <summary>
    /// A "load" tag split at ":": [load, character, side, animation, optional skin]. Throws
    /// <see cref="ArgumentException"/> for a missing part, an index outside its list or an
    /// unknown character, with nothing changed.
    /// </summary>
    public void Load(string[] parts)
    {
        if (parts.Length < 4)
        {
            throw new ArgumentException("a portrait needs a character, a side and an animation");
        }

        string character = parts[1];
        int slot = parts[2] == "a" ? 0 : 1;
        int animation = Index(parts[3]);
        int skin = parts.Length > 4 ? Index(parts[4]) : -1;
        switch (character)
        {
            case StillVorstaal:
                ShowStill(slot, _vorstaalSprites, animation);
                break;
            case StillDevs:
                ShowStill(slot, _devSprites, animation);
                break;
            case NoPortrait:
                break;
            default:
                ShowCharacter(slot, character, animation, skin);
                break;
        }
    }

    /// <summary>A speaker whose character stands idle on a side plays its talk clip until <see cref="StopTalking"/>.</summary>
    public void StartTalking(string speaker)
    {
        StopTalking();
        if (Pool is not { } pool || !SpeakerCharacters.TryGetValue(speaker, out string? character))
        {
            return;
        }

        int slot = Array.IndexOf(_activeCharacters, character);
        if (slot >= 0 && pool.TryGetInfo(character, out CharacterInfo info) && info.TalkAnimation >= 0 && _animations[slot] == info.IdleAnimation)
        {
            pool.GetCharacter(character, info.TalkAnimation, _view.Anchors[slot].transform, _skins[slot]);
            _talking = slot;
        }
    }

    /// <summary>Back to the clip the tag chose, unless a tag has changed the side since.</summary>
    public void StopTalking()
    {
        if (_talking < 0)
        {
            return;
        }

        int slot = _talking;
        _talking = -1;
        string character = _activeCharacters[slot];
        if (Pool is { } pool && character.Length > 0)
        {
            pool.GetCharacter(character, _animations[slot], _view.Anchors[slot].transform, _skins[slot]);
        }
    }

    public void ReturnAll()
    {
        for (int slot = 0; slot < _activeCharacters.Length; slot++)
        {
            Clear(slot);
        }
    }

    private static int Index(string part) =>
        int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int index)
            ? index
            : throw new ArgumentException($"'{part}' is not an index");

    private void ShowCharacter(int slot, string character, int animation, int skin)
    {
        if (Pool is not { } pool || !pool.TryGetInfo(character, out _))
        {
            throw new ArgumentException($"'{character}' is not a character the dialogue knows");
        }

        pool.GetCharacter(character, animation, _view.Anchors[slot].transform, skin);
        if (_activeCharacters[slot] != character)
        {
            Clear(slot);
        }

        // A character called to the other side leaves the side it stood on.
        int other = 1 - slot;
        if (_activeCharacters[other] == character)
        {
            _activeCharacters[other] = string.Empty;
            _talking = _talking == other ? -1 : _talking;
        }

        _view.StillContainers[slot].gameObject.SetActive(false);
        _activeCharacters[slot] = character;
        _animations[slot] = animation;
        _skins[slot] = skin;
        _talking = _talking == slot ? -1 : _talking;
    }

    private void ShowStill(int slot, IReadOnlyList<Sprite> pictures, int index)
    {
        if (index < 0 || index >= pictures.Count)
        {
            throw new ArgumentException($"there is no picture {index} of {pictures.Count}");
        }

        Clear(slot);
        _view.ShowStill(slot, pictures[index]);
    }

    private void Clear(int slot)
    {
        if (_activeCharacters[slot].Length > 0)
        {
            Pool?.ReturnCharacter(_activeCharacters[slot]);
            _activeCharacters[slot] = string.Empty;
        }

        _talking = _talking == slot ? -1 : _talking;
    }
}
