/*
 * Treats the game roughly, with random input, spoilt requests, sudden death and damaged saves, and
 * checks that it recovers. Some of these tests outlast the process: PlayAtRandom and KillWithin
 * give Script.Restart a line to go on with, and Ledger adds its own to the script's CarriedLines.
 * After a kill that line is expect-home, so ExpectHome finishes the check that KillWithin began.
 * SpoilSnapshot works on the saved battle through Spoilt.
 */
using Korvan.Tolm;

namespace Korvan.Driver;

/// <summary>Rough treatment, to find dead ends and lost data.</summary>
internal static class SoakCommands
{
    [Command("monkey", "make seeded random inputs across the game; fail on an exception or a dead end")]
    private static void PlayAtRandom(Script script, int inputs)
    {
        var monkey = new Monkey(script.Driver);
        try
        {
            monkey.PlayUntil(() => monkey.Inputs >= inputs);
        }
        finally
        {
            // Printed even if the monkey throws, so that the output shows how far it came and
            // where it had been.
            script.Driver.Print($"inputs {monkey.Inputs}");
            script.Driver.Print($"places {string.Join(' ', monkey.Places)}");
        }

        // Random input can also make the game quit. The rest is then played in a new process: if
        // 180 of 500 inputs were made, the next line is "monkey 320".
        if (Application.IsQuitting)
        {
            script.Restart(kill: false, $"monkey {inputs - monkey.Inputs}");
        }
    }

    [Command("goods", "print what the players on devices hold and have waiting, by good")]
    public static void PrintGoods(GameDriver driver)
    {
        // Waits for the count to finish. Ledger relies on this: its handler prints the goods
        // before it returns.
        var goods = driver.Server.CountGoodsAsync().GetAwaiter().GetResult();
        driver.Print($"goods {string.Join(' ', goods.Select(good => $"{good.Key}={good.Value}"))}");
    }

    [Command("ledger", "from now on, print the goods as each API request arrives, before it takes effect")]
    private static void Ledger(Script script)
    {
        var driver = script.Driver;
        driver.Server.Faults.Requested += path =>
        {
            if (Strike.IsApi(path))
            {
                PrintGoods(driver);
            }
        };
        // The handler above dies with the process, so the command names itself as a line to carry
        // over.
        script.CarriedLines.Add(() => "ledger");
    }

    /// <summary>
    /// The constructor does all the work of hooking in, so the object itself is not kept here.
    /// </summary>
    [Command("strike", "spoil the Nth API request from now; once it has, a failing line hands over to a player who must get home")]
    private static void Spoil(Script script, StrikeKind kind, int nth) => _ = new Strike(script, kind, nth);

    [Command("kill-within", "kill the process at a seeded moment within so many seconds; the next start must reach home as the same player")]
    private static void KillWithin(Script script, float seconds)
    {
        var driver = script.Driver;
        var moment = TimeSpan.FromSeconds(Rng.Range(0f, seconds));
        // The moment is set by the driver's clock, which the skip command moves forward too.
        driver.DiesAt = driver.Clock.GetUtcNow() + moment;
        script.Rescuers.Add(exception =>
        {
            // Anything but the planned kill is a real failure; false says that this rescuer has
            // not dealt with it.
            if (exception is not ProcessKilled)
            {
                return false;
            }

            // Read before the restart, because the next process must be told which player to
            // expect.
            var player = GlobalData.Get().localUserData.user_id;
            var cached = Directory.Exists(Path.Combine(Device.DataPath, "files")) ? Directory.GetFiles(Path.Combine(Device.DataPath, "files")).Length : 0;
            driver.Print($"killed after {moment.TotalSeconds:0.0} s in {Choice.Place}, as player {player}, with {cached} files cached");
            script.Abandon();
            script.Restart(kill: true, $"expect-home {player}");
            return true;
        });
    }

    [Command("expect-home", "log in to a quiet home, as this player if one is given")]
    private static void ExpectHome(GameDriver driver, string player = "")
    {
        driver.LogIn();
        var now = GlobalData.Get().localUserData.user_id;
        // An empty argument accepts whichever player comes home.
        if (player != "" && now != player)
        {
            throw new DriverException($"The game came home as player {now}, not {player}.");
        }

        driver.Print($"home as player {now}");
    }

    [Command("spoil-snapshot", "cut short or garble the saved battle")]
    private static void SpoilSnapshot(Damage damage)
    {
        var key = BattleDataController.InterruptionKey;
        var saved = EncryptedKeepstore.GetString(key) ?? "";
        if (saved == "")
        {
            throw new DriverException("There is no saved battle.");
        }

        // Spoils the text as GetString gave it and stores it the regular way, so the damage is in
        // the battle's data and not in the store around it.
        EncryptedKeepstore.SetString(key, Spoilt(saved, damage));
        EncryptedKeepstore.Save();
    }

    private enum Damage
    {
        Cut,
        Garble,
    }

    private static string Spoilt(string text, Damage damage)
    {
        if (damage == Damage.Cut)
        {
            // Keeps the first half, rounded down: of 101 characters, 50 remain.
            return text[..(text.Length / 2)];
        }

        var characters = text.ToCharArray();
        // Leaves the first third whole and then changes every seventh character: of 30, those at
        // 10, 17 and 24. The length stays the same.
        for (var i = characters.Length / 3; i < characters.Length; i += 7)
        {
            // The result lies between '!' and 'z', so it is always printable. An 'A' (65) becomes
            // 'D': 65 * 31 % 90 is 35, and 33 + 35 is 68. With these numbers no character turns
            // into itself.
            characters[i] = (char)('!' + (characters[i] * 31 % 90));
        }

        return new string(characters);
    }
}
