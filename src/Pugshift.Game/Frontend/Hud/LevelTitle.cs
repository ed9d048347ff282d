using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>
/// Shows the level's translated name, in the language's font, when it loads: after <see cref="ShowDelay"/> it grows in, holds for
/// <see cref="Wait"/> seconds once grown, then shrinks away. Growth stops when the scale vector
/// is 3.5 long (about 2.02 per axis).
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LevelTitle : Behaviour
{
    private const float GrownLength = 3.5f;
    private const float ScaleSpeed = 4f;
    private static readonly Vector3 Grown = new(GrownLength);

    public float Wait = 1f;

    public float ShowDelay = 1f;

    [SerializeField]
    private LocalizedText? _label;

    private GameManager? _game;
    private bool _growing;
    private bool _shrinking;
    private float _timer;

    public LocalizedText? Label
    {
        get => _label;
        set => _label = value;
    }

    public bool IsGrowing => _growing;

    public bool IsShrinking => _shrinking;

    protected override void Awake()
    {
        _label ??= GetComponent<LocalizedText>();
        transform.localScale = Vector3.Zero;
    }

    protected override void OnEnable()
    {
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.LevelLoaded += OnLevelLoaded;
        }
    }

    protected override void OnDisable()
    {
        if (_game is not null)
        {
            _game.LevelLoaded -= OnLevelLoaded;
        }
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        Vector3 scale = transform.localScale;
        if (_growing)
        {
            if (scale.Length() < GrownLength)
            {
                transform.localScale = VectorMath.MoveTowards(scale, Grown, ScaleSpeed * dt);
            }
            else
            {
                _timer += dt;
                if (_timer >= Wait)
                {
                    _timer = 0f;
                    _growing = false;
                    _shrinking = true;
                }
            }
        }
        else if (_shrinking && scale.Length() > 0f)
        {
            transform.localScale = VectorMath.MoveTowards(scale, Vector3.Zero, ScaleSpeed * dt);
        }
    }

    private void OnLevelLoaded(LevelConfiguration level, LevelSceneData data, bool isReset) => StartCoroutine(Show(level));

    private System.Collections.IEnumerator Show(LevelConfiguration level)
    {
        yield return new WaitForSeconds(ShowDelay);
        _label?.SetText(level.PublicNameTranslationKey);

        // A retry shows the title again from the start rather than fighting a shrink under way.
        _shrinking = false;
        _timer = 0f;
        _growing = true;
    }
}
