/*
 * Plays one simulated device against a real test service through the sign-in popup. Each test
 * starts the game with no service set and opens the main menu; Open then shows the popup, Fill
 * writes its fields and a button click submits them. The assertions read the popup, the connection
 * and the session. The popup's task stays pending after a refused attempt and completes on success
 * or cancel, so its state tells the two apart.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;
using Pugshift.Game.Frontend.SignIn;
using Pugshift.Game.Online.SignIn;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.GameClient;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.InGame;

/// <summary>The sign-in popup on the main menu of a game set to no service: the address typed, a sign-up, a wrong password, a sign-in.</summary>
public sealed class SignInScreenTests : IClassFixture<SqliteBackend>, IDisposable
{
    private readonly TestService _service;
    private readonly GameInstance _device;

    public SignInScreenTests(SqliteBackend backend)
    {
        _service = new TestService(backend);
        _device = new GameInstance(_service);
    }

    [Fact]
    public void TheAddressTypedIsUsedAndKeptAWrongPasswordSaysSoAndTheRightOneSignsIn()
    {
        _device.Start(onService: false);
        _device.OpenMainMenu();
        // With no address at the start, the one found after the sign-up can come only from what
        // was typed.
        Assert.Null(_device.Connection.Address);
        string name = Client.NewName();

        (Task<bool> first, SignInPopupView popup) = Open();
        Assert.Equal(string.Empty, popup.ServerField.text);
        Fill(popup, _service.Address.AbsoluteUri, name, Client.Password);
        popup.SignUpButton.Click();
        Assert.True(_device.Await(first));
        Assert.Equal(_service.Address, _device.Connection.Address);
        Assert.Equal(_service.Address, ServerSetting.Stored);
        _device.Settle();
        Assert.True(_device.Session.IsSignedIn);

        Assert.True(_device.Await(_device.Session.SignOutAsync(CancellationToken.None)));
        (Task<bool> second, popup) = Open();
        // The second popup is filled in from the address kept by the first, so the player need not
        // type it again.
        Assert.Equal(_service.Address.AbsoluteUri, popup.ServerField.text);
        Fill(popup, popup.ServerField.text, name, "not the password");
        popup.SignInButton.Click();
        // Both conditions are awaited, as a usable button or a status text alone need not mean
        // that the attempt is over.
        Assert.True(_device.RunUntil(() => popup.SignInButton.interactable && popup.Status.text.Length > 0, TimeSpan.FromSeconds(20)));
        Assert.False(second.IsCompleted);
        Assert.Equal(string.Empty, popup.PasswordField.text);
        Assert.StartsWith(Translated(SignInPopupView.FailedKey), popup.Status.text, StringComparison.Ordinal);
        Assert.False(_device.Session.IsSignedIn);

        // Only the password was cleared, so the server and name typed before are sent again with
        // the right one.
        popup.PasswordField.text = Client.Password;
        popup.SignInButton.Click();
        Assert.True(_device.Await(second));
        Assert.True(_device.Session.IsSignedIn);
        Assert.False(KeyValueStore.HasKey(SignInSession.SkipAuthenticationKey));
    }

    [Theory]
    [InlineData("ftp://example.org/", "pug", "secret pass", SignInPopupView.BadServerKey)]
    [InlineData("", "pug", "secret pass", SignInPopupView.BadServerKey)]
    [InlineData(null, " ", "secret pass", SignInPopupView.MissingKey)]
    [InlineData(null, "pug", "", SignInPopupView.MissingKey)]
    public void WhatCannotBeSentIsSaidOnThePopupAndNothingIsSent(string? server, string name, string password, string key)
    {
        _device.Start(onService: false);
        _device.OpenMainMenu();
        (Task<bool> outcome, SignInPopupView popup) = Open();
        // A null server is replaced by the running service's address, so in those rows the message
        // must come from the name or the password.
        Fill(popup, server ?? _service.Address.AbsoluteUri, name, password);
        popup.SignInButton.Click();
        _device.Run.RunFrames(5);

        Assert.Equal(Translated(key), popup.Status.text);
        Assert.False(outcome.IsCompleted);
        Assert.Null(_device.Connection.Address);
        Assert.False(_device.Session.AlreadyTriedAuth);

        // Cancel completes the pending task with false, the same task that the refused input left
        // open.
        popup.CancelButton.Click();
        Assert.False(_device.Await(outcome));
    }

    public void Dispose()
    {
        // The device goes first because it was built on the service and may still be using it.
        _device.Dispose();
        _service.Dispose();
    }

    private static void Fill(SignInPopupView popup, string server, string name, string password)
    {
        popup.ServerField.text = server;
        popup.NameField.text = name;
        popup.PasswordField.text = password;
    }

    private static string Translated(string key) =>
        EngineRuntime.Current.Get<Pugshift.Game.Services.Localisation.LocalisationManager>().GetTranslation(key);

    private (Task<bool> Outcome, SignInPopupView Popup) Open()
    {
        // The task is kept, not awaited: it ends only when the popup closes, and the frames run
        // next are what let the popup appear and be found.
        Task<bool> outcome = SignInPopup.OpenAsync(CancellationToken.None);
        _device.Run.RunFrames(5);
        return (outcome, EngineObject.FindObjectOfType<SignInPopupView>()!);
    }
}
