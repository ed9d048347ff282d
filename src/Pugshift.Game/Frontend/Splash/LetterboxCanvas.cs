using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Splash;

/// <summary>
/// Keeps a canvas of the reference size wholly on screen: it scales by the height on a screen
/// wider than the reference and by the width on a narrower one, so a full-canvas picture is
/// letterboxed, never cropped.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LetterboxCanvas : Behaviour
{
    private Canvas? _canvas;

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (_canvas is null)
        {
            return;
        }

        float reference = _canvas.referenceResolution.X / _canvas.referenceResolution.Y;
        _canvas.matchWidthOrHeight = Screen.width / (float)Screen.height >= reference ? 1f : 0f;
    }
}
