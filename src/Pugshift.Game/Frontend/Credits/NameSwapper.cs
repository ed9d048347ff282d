using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Credits;

/// <summary>
/// A block of names rising up the screen in a new order each time: each child with a text shows
/// one name, 50 units apart under the block's top, and the anchor marks the block's bottom. The
/// block rises until its anchor is above the screen, then stays put and is done.
/// </summary>
public sealed class NameSwapper : Behaviour
{
    public const float LineSpacing = 50f;
    public const float FirstLine = 25f;
    public const float AnchorGap = 70f;
    public const float Speed = 100f;
    public const float ScreenMargin = 20f;

    public string[] Names = [];
    public Transform? AnchorPoint;

    /// <summary>The shuffle's source; a seeded one makes the order repeatable.</summary>
    public Random Random = Random.Shared;

    private bool _textsSet;
    private RectTransform? _block;
    private Canvas? _canvas;

    public bool Done { get; private set; }

    /// <summary>Where the block's anchor sits under its top, in canvas units.</summary>
    public static float AnchorHeight(int names) => -AnchorGap - (LineSpacing * names);

    /// <summary>Where name <paramref name="index"/> sits under the block's top, in canvas units.</summary>
    public static float LineHeight(int index) => -FirstLine - (LineSpacing * index);

    protected override void Start()
    {
        _block = GetComponent<RectTransform>();
        _canvas = GetComponentInParent<Canvas>();
        if (Names.Length == 0 || AnchorPoint is null)
        {
            Done = true;
            return;
        }

        AnchorPoint.localPosition = new Vector3(0f, AnchorHeight(Names.Length), 0f);
        Shuffle(Names, Random);
        int j = 0;
        for (int c = 0; c < transform.childCount && j < Names.Length; c++)
        {
            Transform child = transform.GetChild(c);
            if (child.GetComponent<TextElement>() is not { } text)
            {
                continue;
            }

            text.text = Names[j];
            if (child.GetComponent<RectTransform>() is { } rect)
            {
                rect.anchoredPosition = new Vector2(0f, LineHeight(j));
            }

            j++;
        }

        _textsSet = true;
    }

    protected override void Update()
    {
        if (!_textsSet || Done || _block is null || AnchorPoint is null)
        {
            return;
        }

        float scale = _canvas?.scaleFactor ?? 1f;
        if (AnchorPoint.position.Y > Screen.height + (ScreenMargin * scale))
        {
            Done = true;
            return;
        }

        _block.anchoredPosition += new Vector2(0f, Speed * Time.deltaTime);
    }

    /// <summary>Each place from the first swaps with one drawn evenly from itself to the last.</summary>
    public static void Shuffle(string[] names, Random random)
    {
        for (int i = 0; i < names.Length; i++)
        {
            int k = random.Next(i, names.Length);
            (names[i], names[k]) = (names[k], names[i]);
        }
    }
}
