using System.Diagnostics;
using System.Text.Json;
using Pugshift.Game.Core.Profile;

namespace Pugshift.EndToEnd;

/// <summary>
/// A pack bought through the menus of the real game, the process killed with SIGKILL at a moment
/// the local store's switches hold it in, then started again on the same data folder: the pack is
/// granted exactly once, and the store's transaction ends finished.
/// </summary>
public sealed class PurchaseKillTests : IDisposable
{
    private const string Product = "pugshift.desktop.coins_1000";
    private const int Amount = 1000;

    // From the main menu: Up to the Store, open it, Up from Close to the first pack, tap it, Yes.
    private const string BuyScript = """
        [
          { "view": "MainMenuView", "tap": "UpArrow" },
          { "frame": 600, "tap": "Return" },
          { "frame": 700, "tap": "UpArrow" },
          { "frame": 720, "tap": "Return" },
          { "frame": 780, "tap": "Return" }
        ]
        """;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-purchase-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("store.purchase=hang", "confirmed by the store, not yet granted")]
    [InlineData("store.finish=hang", "granted and saved, not yet finished with the store")]
    public async Task KilledBetweenTheStoresConfirmationAndTheEndOfThePurchaseTheNextStartGrantsItExactlyOnce(string hold, string moment)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Process.Kill is SIGKILL on Unix only.
            return;
        }

        string data = Path.Combine(_folder, "data");
        string script = Path.Combine(_folder, "buy.json");
        await File.WriteAllTextAsync(script, BuyScript);
        Func<bool> held = hold.StartsWith("store.purchase", StringComparison.Ordinal)
            ? () => Receipt(data) is { Finished: false }
            : () => Coins(data) == Amount;

        using (var process = new Process { StartInfo = GameProcess.StartInfo(["--headless", "--frames", "1000000", "--input", script, "--data-dir", data, "--service-switches", hold]) })
        {
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var clock = Stopwatch.StartNew();
            while (!held() && !process.HasExited && clock.Elapsed < Limit)
            {
                await Task.Delay(20);
            }

            Assert.True(held(), $"the purchase never reached the moment it is {moment}");
            Assert.False(process.HasExited, "the game ended by itself before the kill");
            process.Kill();
            await process.WaitForExitAsync();
        }

        Assert.Equal(hold.StartsWith("store.purchase", StringComparison.Ordinal) ? 0 : Amount, Coins(data));

        for (int start = 1; start <= 2; start++)
        {
            (int code, string error) = GameProcess.Run(["--headless", "--frames", "300", "--data-dir", data], Limit);
            Assert.True(code == 0, error);
            Assert.Equal(Amount, Coins(data));
            Assert.Equal((Product, true), Receipt(data));
        }
    }

    private static int Coins(string data)
    {
        ProfileFileRead read = ProfileFile.Read(Path.Combine(data, "PlayerData.json"));
        return read.State == ProfileFileState.Loaded ? new PlayerProfile("PlayerData", read.Data!).GetCurrency(CurrencyType.Coin) : 0;
    }

    /// <summary>The store's one transaction, or null before there is one.</summary>
    private static (string Product, bool Finished)? Receipt(string data)
    {
        string path = Path.Combine(data, "StoreReceipts.json");
        if (!File.Exists(path))
        {
            return null;
        }

        using JsonDocument receipts = JsonDocument.Parse(File.ReadAllText(path));
        JsonElement transaction = receipts.RootElement.GetProperty("transactions").EnumerateArray().Single();
        return (transaction.GetProperty("product").GetString()!, transaction.GetProperty("finished").GetBoolean());
    }
}
