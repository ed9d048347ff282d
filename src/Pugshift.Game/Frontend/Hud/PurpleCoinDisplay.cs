using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>
/// The purple-coin strip: one element per purple coin of the level, lit when it counts as taken.
/// Elements are reused; a new one is made from the template only when the level has more purple
/// coins than there are elements.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class PurpleCoinDisplay : Behaviour
{
    [SerializeField]
    private PurpleCoinDisplayElement? _elementTemplate;

    [SerializeField]
    private Transform? _elementsParent;

    private readonly List<PurpleCoinDisplayElement> _elements = [];
    private CoinManager? _coins;

    public PurpleCoinDisplayElement? ElementTemplate
    {
        get => _elementTemplate;
        set => _elementTemplate = value;
    }

    public Transform? ElementsParent
    {
        get => _elementsParent;
        set => _elementsParent = value;
    }

    public IReadOnlyList<PurpleCoinDisplayElement> Elements => _elements;

    protected override void Awake()
    {
        _coins = world.Find<CoinManager>();
        if (_coins is not null)
        {
            _coins.PurpleCoinChanged += Changed;
        }

        foreach (PurpleCoinDisplayElement element in GetComponentsInChildren<PurpleCoinDisplayElement>(includeInactive: true))
        {
            if (element != _elementTemplate)
            {
                _elements.Add(element);
            }
        }
    }

    protected override void OnEnable() => Changed(_coins?.PurpleCoinsCollected.Count ?? 0);

    protected override void OnDestroy()
    {
        if (_coins != null)
        {
            _coins.PurpleCoinChanged -= Changed;
        }
    }

    /// <summary>The count itself is not needed: each slot asks whether its own coin is taken.</summary>
    private void Changed(int count)
    {
        foreach (PurpleCoinDisplayElement element in _elements)
        {
            element.gameObject.SetActive(false);
        }

        if (_coins is null)
        {
            return;
        }

        for (int i = 0; i < _coins.LevelPurpleCoins.Count; i++)
        {
            if (Take() is { } element)
            {
                element.SetCollected(_coins.CollectedCoinAtIndex(i));
            }
        }
    }

    private PurpleCoinDisplayElement? Take()
    {
        foreach (PurpleCoinDisplayElement element in _elements)
        {
            if (!element.gameObject.activeSelf)
            {
                element.gameObject.SetActive(true);
                return element;
            }
        }

        if (_elementTemplate is null || _elementsParent is null)
        {
            return null;
        }

        GameObject made = Instantiate(_elementTemplate.gameObject, _elementsParent);
        made.transform.localScale = Vector3.One;
        made.SetActive(true);
        PurpleCoinDisplayElement added = made.GetComponent<PurpleCoinDisplayElement>()!;
        _elements.Add(added);
        return added;
    }
}
