/*
 * Plays a popup box's prompt from the first button selection to the returned key, in a world whose
 * frames the tests step by hand. The prompt tests fetch a shown popup, start a prompt with ordered
 * pairs of button kind and key, and then press, cancel or destroy something. Nothing advances the
 * world while a test awaits, so a prompt that needs frames is first run to completion and then
 * awaited. The last tests cover the yes-or-no helper built on the same box, a language change
 * under an open box, and a button that opens a popup.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using static Pugshift.Game.Services.Prompts.SimplePopupBox;

namespace Pugshift.Game.Tests.Prompts;

/// <summary>
/// Every test makes its own stage and disposes it at the end, so popups, selection and language do
/// not leak from one test to the next.
/// </summary>
public class SimplePopupBoxTests
{
    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible than the method.
    /// </summary>
    public enum Answer
    {
        ClickSecond,
        Enter,
        RightThenEnter,
        Escape,
    }

    /// <summary>
    /// Needs a live stage, whose constructor has started the services that the popup manager relies
    /// on. Title and message are translation keys, not shown text, and are set before Show. The 0.3
    /// simulated seconds pass before a prompt starts, so callers get a box that has already been on
    /// screen for a while.
    /// </summary>
    private static (UIPopup Popup, SimplePopupBox Box) Fetch(PromptStage stage, string message = "RESET_GAME_WARNING")
    {
        UIPopup popup = UIPopupManager.GetPopup(PopupName)!;
        SimplePopupBox box = popup.GetComponent<SimplePopupBox>()!;
        box.SetTitle("RESET_GAME_WARNING_TITLE");
        box.SetMessage(message);
        popup.Show();
        stage.Run.RunSeconds(0.3);
        return (popup, box);
    }

    /// <summary>
    /// Looks the buttons up anew on each call, so it must run after the prompt has created them.
    /// Callers index the result by the order of the request: index 0 is the first pair passed to
    /// PromptAsync.
    /// </summary>
    private static Button[] Buttons(SimplePopupBox box) => box.ButtonsParent!.gameObject.GetComponentsInChildren<Button>();

    /// <summary>
    /// With Yes first and No second, Enter alone takes the selected first button and gives "yes",
    /// while Right moves the selection on, so the same Enter gives "no". Escape gives "no" although
    /// the selection still stands on Yes.
    /// </summary>
    [Theory]
    [InlineData(Answer.ClickSecond, "no")]
    [InlineData(Answer.Enter, "yes")]
    [InlineData(Answer.RightThenEnter, "no")]
    [InlineData(Answer.Escape, "no")]
    public async Task APromptYieldsTheKeyOfThePressedButton(Answer how, string expected)
    {
        using var stage = new PromptStage();
        (UIPopup _, SimplePopupBox box) = Fetch(stage);
        Task<string> prompt = box.PromptAsync([(ButtonType.Yes, "yes"), (ButtonType.No, "no")]);
        stage.Run.RunFrames(2);
        // Two frames without input must not answer the prompt. The selection check below is the
        // ground for the keyboard cases, which press whatever is selected.
        Assert.False(prompt.IsCompleted);
        Assert.Same(Buttons(box)[0].gameObject, EventSystem.currentSelectedGameObject);

        switch (how)
        {
            case Answer.ClickSecond:
                stage.Tap(Buttons(box)[1]);
                break;
            case Answer.Enter:
                stage.Key(KeyCode.Return);
                break;
            case Answer.RightThenEnter:
                stage.Key(KeyCode.RightArrow);
                stage.Key(KeyCode.Return);
                break;
            case Answer.Escape:
                stage.Key(KeyCode.Escape);
                break;
        }

        // Frames have to be stepped here: the press alone does not promise a finished task, and
        // awaiting an unfinished one would leave nobody to run the world.
        Assert.True(stage.Run.RunUntil(() => prompt.IsCompleted, 10));
        Assert.Equal(expected, await prompt);
    }

    /// <summary>
    /// Asks for the same kind twice with different keys, 1 and 3, so an answer looked up by kind
    /// could not tell the two No buttons apart.
    /// </summary>
    [Fact]
    public async Task ButtonsFollowTheRequestedOrderAndTheirPositionDecidesTheKey()
    {
        using var stage = new PromptStage();
        (UIPopup _, SimplePopupBox box) = Fetch(stage);
        Task<int> prompt = box.PromptAsync([(ButtonType.No, 1), (ButtonType.Collect, 2), (ButtonType.No, 3)]);
        stage.Run.RunFrames(2);

        Button[] buttons = Buttons(box);
        Assert.Equal(["No", "Collect", "No"], buttons.Select(b => b.buttonName));
        float[] xs = [.. buttons.Select(b => b.rectTransform.GetWorldRect().X)];
        // Checks the places on screen as well as the hierarchy order above, since a layout could
        // reverse one without the other. The joined positions are the failure message.
        Assert.True(xs[0] < xs[1] && xs[1] < xs[2], string.Join(", ", xs));
        string[] labels = [.. buttons.Select(b => b.gameObject.GetComponentInChildren<TextElement>()!.text)];
        Assert.Equal(labels[0], labels[2]);
        LocalisationManager localisation = stage.Run.Runtime.Get<LocalisationManager>();
        Assert.Equal(localisation.GetTranslation("PROMPT_BUTTON_COLLECT"), labels[1]);
        Assert.Equal(localisation.GetTranslation("RESET_GAME_WARNING_TITLE"), box.Title!.text);

        // The third button shares its kind and label with the first, so a result of 3 rather than
        // 1 shows that position decides.
        stage.Tap(buttons[2]);
        Assert.True(stage.Run.RunUntil(() => prompt.IsCompleted, 10));
        Assert.Equal(3, await prompt);
    }

    [Fact]
    public async Task AMenuOfKindsWithoutTemplatesFailsWithNoButtons()
    {
        using var stage = new PromptStage();
        (UIPopup _, SimplePopupBox box) = Fetch(stage);
        // Takes the Ok definition away from this box, which leaves the request below with a kind
        // that has nothing to build a button from.
        box.Definitions = [.. box.Definitions.Where(d => d.Type != ButtonType.Ok)];

        Task<bool> prompt = box.PromptAsync([(ButtonType.Ok, true)]);

        // The call above sits outside the assertion, so the failure has to arrive through the
        // returned task and not be thrown by the call itself. No frame is run in between.
        InvalidOperationException error = await Assert.ThrowsAsync<InvalidOperationException>(() => prompt);
        Assert.Equal("No buttons!", error.Message);
        Assert.Empty(Buttons(box));
    }

    [Fact]
    public async Task CancellingHidesTheBoxAndThrowsToTheCaller()
    {
        using var stage = new PromptStage();
        (UIPopup popup, SimplePopupBox box) = Fetch(stage);
        using var cancel = new CancellationTokenSource();
        Task<bool> prompt = box.PromptAsync([(ButtonType.Sure, true), (ButtonType.NoThanks, false)], cancel.Token);
        stage.Run.RunFrames(2);

        // The token is cancelled after two frames, when the prompt is already waiting for a press,
        // so this covers interrupting a wait and not a token cancelled beforehand.
        cancel.Cancel();
        Assert.True(stage.Run.RunUntil(() => prompt.IsCompleted, 10));

        // A task can also end as faulted; this asks for the cancelled state. The next assertion
        // accepts subclasses, because awaiting a cancelled task commonly throws
        // TaskCanceledException.
        Assert.True(prompt.IsCanceled);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => prompt);
        // The local is not reassigned, so the comparison can turn true only through the engine
        // object's own equality, which reports a destroyed object as null.
        Assert.True(stage.Run.RunUntil(() => popup == null, 60));
    }

    [Fact]
    public async Task DestroyingThePopupWhileItWaitsFailsThePrompt()
    {
        using var stage = new PromptStage();
        (UIPopup popup, SimplePopupBox box) = Fetch(stage);
        Task<bool> prompt = box.PromptAsync([(ButtonType.Ok, true)]);
        stage.Run.RunFrames(1);

        // With the popup gone no button is left to press, so a prompt that merely kept waiting
        // would hang its caller. It has to end with an error instead.
        Engine.Core.EngineObject.Destroy(popup.gameObject);
        Assert.True(stage.Run.RunUntil(() => prompt.IsCompleted, 10));

        Assert.Equal("All buttons were destroyed", (await Assert.ThrowsAsync<InvalidOperationException>(() => prompt)).Message);
    }

    /// <summary>
    /// The index is the position in the Yes, No order: pressing 0 gives true and pressing 1 gives
    /// false.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public async Task CheckUserAnswersYesOrNo(int pressed, bool expected)
    {
        using var stage = new PromptStage();
        Task<bool> check = VisualUtils.CheckUserAsync(PopupName, "RESET_GAME_WARNING");
        stage.Run.RunSeconds(0.3);
        // The helper fetches and shows the popup itself, so the test has to find it among the
        // visible ones. Single also fails if two boxes of that name are open.
        UIPopup popup = UIPopupManager.visiblePopups.Single(p => p.popupName == PopupName);
        SimplePopupBox box = popup.GetComponent<SimplePopupBox>()!;
        // The helper is given a message and no title, and the title's object must then be switched
        // off rather than left showing old text.
        Assert.False(box.Title!.gameObject.activeSelf);
        Assert.Equal(["Yes", "No"], Buttons(box).Select(b => b.buttonName));

        stage.Tap(Buttons(box)[pressed]);
        Assert.True(stage.Run.RunUntil(() => check.IsCompleted, 10));

        Assert.Equal(expected, await check);
        Assert.True(stage.Run.RunUntil(() => popup == null, 60));
    }

    [Fact]
    public void TheBoxTranslatesItsTextsAgainWhenTheLanguageChanges()
    {
        using var stage = new PromptStage();
        (UIPopup _, SimplePopupBox box) = Fetch(stage);
        // The task is dropped because nobody answers; the prompt is started so that an Ok button
        // exists whose label can be watched.
        _ = box.PromptAsync([(ButtonType.Ok, true)]);
        stage.Run.RunFrames(1);
        TextElement label = Buttons(box)[0].gameObject.GetComponentInChildren<TextElement>()!;
        LocalisationManager localisation = stage.Run.Runtime.Get<LocalisationManager>();
        string english = label.text;

        localisation.UpdateUsedLanguage(Language.Spanish);

        // Comparing with the text taken before the switch guards against a translation that is the
        // same in both languages, which would let the next check pass without any update.
        Assert.NotEqual(english, label.text);
        Assert.Equal(localisation.GetTranslation("PROMPT_BUTTON_OK"), label.text);
        Assert.Equal(localisation.GetTranslation("RESET_GAME_WARNING"), box.Description!.text);
    }

    [Fact]
    public void AnOpenPopupButtonShowsItsPopupWhenClicked()
    {
        using var stage = new PromptStage();
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Builds the button straight on a bare canvas, without a popup box around it, so the click
        // is handled by the added component alone.
        Button button = SimplePopupBoxMaker.BuildButton(canvas.rectTransform, ButtonType.Ok, PromptStyle.Current);
        button.gameObject.AddComponent<OpenPopupButton>().PopupName = LoadingPopup.PopupName;
        stage.Run.RunFrames(1);

        Assert.Empty(UIPopupManager.visiblePopups);
        stage.Tap(button);

        Assert.Equal(LoadingPopup.PopupName, Assert.Single(UIPopupManager.visiblePopups).popupName);
    }
}
