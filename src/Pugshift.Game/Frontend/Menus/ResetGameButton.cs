using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>
/// Resets the game after the player confirms in the prompt box: the profile starts over (the
/// language and volumes the player chose stay), is saved, and the current scene loads again.
/// </summary>
public sealed class ResetGameButton : MenuButton
{
    public const string TranslationKey = "RESET_GAME_WARNING";
    public const string PopupName = SimplePopupBox.PopupName;

    private bool _asking;

    protected override void Clicked() => _ = AskAndReset();

    private async Task AskAndReset()
    {
        if (_asking)
        {
            return;
        }

        _asking = true;
        try
        {
            if (!await VisualUtils.CheckUserAsync(PopupName, TranslationKey))
            {
                return;
            }

            ProfileSaveSystem save = world.Get<ProfileSaveSystem>();
            PlayerProfile profile = save.ActiveProfile;
            (Language language, float music, float sound) = (profile.CurrentLanguage, profile.FMusicVolume, profile.FSoundVolume);
            profile.ResetProfile();
            profile.CurrentLanguage = language;
            profile.FMusicVolume = music;
            profile.FSoundVolume = sound;
            save.MarkDirty();
            Log.Info("The game was reset.");
            SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "Resetting the game");
        }
        finally
        {
            _asking = false;
        }
    }
}
