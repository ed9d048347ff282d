/*
 * Checks how tweens on UI elements and materials end: completed early, killed by hand, or killed
 * along with an object. Each tween lasts one second and is interrupted partway, so its value tells
 * which ending took place.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void UiTweensCompleteJumpToTheEndKillStopsAndTheyDieWithTheirElement()
    {
        using var ui = new UiScene();
        Image image = ui.Image("Badge", Vector2.Zero, new Vector2(100f, 100f));
        int completed = 0;
        Tween move = image.rectTransform.TweenAnchoredPosition(new Vector2(300f, 0f), 1f).OnComplete(() => completed++);
        ui.Run.RunSeconds(0.25);
        move.Complete();
        Assert.Equal(new Vector2(300f, 0f), image.rectTransform.anchoredPosition);
        Assert.Equal(1, completed);

        // Linear easing makes the halfway value predictable: half a second into a fade to 0 leaves
        // about 0.5.
        Tween fade = image.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
        ui.Run.RunSeconds(0.5);
        fade.Kill();
        float stopped = image.color.A;
        ui.Run.RunSeconds(0.5);
        Assert.Equal(stopped, image.color.A);
        Assert.InRange(stopped, 0.4f, 0.6f);

        var material = new Material("UIEffect");
        material.SetFloat("_EffectAmount", 1f);
        // The material is not part of the scene, so the game object passed last is what ties the
        // tween's life to the badge. Its value must stay between the ends, as killing does not
        // complete it.
        Tween locked = material.TweenFloat("_EffectAmount", 0f, 1f, image.gameObject);
        ui.Run.RunSeconds(0.2);
        EngineObject.Destroy(image.gameObject);
        ui.Run.RunFrames(2);
        Assert.True(locked.IsKilled);
        Assert.InRange(material.GetFloat("_EffectAmount"), 0.01f, 0.99f);
    }
}
