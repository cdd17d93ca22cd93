/*
 * Feeds random texts and numbers to the configuration parsers, to a live Config and to the JSON
 * reader. The first test calls the parsers directly, the second sends values through the fake
 * service and reads them back after each loaded notification, and the third builds JSON that may
 * be malformed. Each test has its own fixed seed, so a failing round comes back on the next run.
 */
using Doughway.Platform;

namespace Doughway.Game.Tests.Configuration;

/// <summary>
/// Seeded random texts, a fixed number of them, through every configuration parser: none may
/// throw, and what they give back keeps its promises.
/// </summary>
public sealed class ConfigFuzzTests : ConfigFixture
{
    private const int Rounds = 2000;

    /// <summary>
    /// Pieces chosen to meet in awkward ways: separators, signs, numbers at and past the int limit,
    /// lone surrogates, real food and table names, and JSON punctuation.
    /// </summary>
    private static readonly string[] s_Tokens =
    {
        "1", "7", "10000", "10001", "2147483647", "99999999999", "0", "+3", "-", "--", ",", ",,", " ", "\t", "\n",
        "x", "\uD800", "\uDC00", "Pizza", "Donut", "Pizza_Regular_Table_1", "1.5", "e9", "NaN", "Infinity", "-1", "",
        "\"", "{", "}", "[", "]", ":", "\\u", "null", "true",
    };

    private static string RandomText(Random random, int maxTokens = 40)
    {
        // The upper bound of Next is exclusive, hence the + 1. Tokens are joined with nothing
        // between them, so "1", "-", "7" becomes the range "1-7", and a count of 0 gives an empty
        // text.
        int n = random.Next(maxTokens + 1);
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < n; i++) sb.Append(s_Tokens[random.Next(s_Tokens.Length)]);
        return sb.ToString();
    }

    [Fact]
    public void The_text_parsers_never_throw_and_a_level_order_stays_within_its_bounds()
    {
        var random = new Random(11);
        for (int round = 0; round < Rounds; round++)
        {
            string text = RandomText(random);

            var levels = Config.ParseLevel(text);
            // Null is the parser's answer to a refused text; only an accepted order has promises
            // to keep.
            if (levels != null)
            {
                Assert.Equal(levels.Count, levels.Distinct().Count());
                Assert.All(levels, l => Assert.InRange(l, 0, Config.MaxLevelNumber));
            }
            Config.ParseOthers(text);
            // The closing null takes the parser to its missing-text path whenever the two texts
            // before it are readable.
            Config.ParseIdleArcadeData(new[] { text, RandomText(random), null });
            Config.ParseRestaurantData(text);
            var rate = Config.ParseRateusLevels(text);
            // Comparing with the sorted, distinct copy checks the order and the absence of repeats
            // in one go.
            if (rate != null) Assert.Equal(rate.Order().Distinct(), rate);
            Config.ParseShopLandingLevels(text);
            Config.ParseChestItemSet(text);
            Config.ParseMilestones(text);
            Assert.DoesNotContain(Config.RemoveWhitespace(text), char.IsWhiteSpace);
        }
    }

    [Fact]
    public void Random_values_for_every_key_never_stop_a_reading_and_every_accepted_scalar_lies_in_its_range()
    {
        var random = new Random(12);
        // One service and one Config last through all rounds, so a value kept from an earlier
        // round is range-checked again in later ones.
        var service = Serve();
        string[] textKeys = { "levelConfig", "idleArcadeConfig", "restaurantConfig", "menuUpgradeConfig", "newUnlockRandom", "specialEvent", "rateUsLevels", "shopLandingLevels", "chestItemSet" };
        for (int round = 0; round < Rounds / 4; round++)
        {
            service.Values.Clear();
            foreach (string key in textKeys)
            {
                // About a third of the texts are wrapped as a LevelOrder object; a quote or
                // backslash among the tokens can still break that JSON.
                if (random.Next(2) == 0) service.Set(key, random.Next(3) == 0 ? "{\"LevelOrder\":\"" + RandomText(random, 10) + "\"}" : RandomText(random, 12));
            }
            foreach (var row in ConfigDefaults.Scalars)
            {
                if (random.Next(2) == 0) continue;
                // The four cases aim at numbers around zero, large numbers, numbers from Max
                // upwards, and numbers inside the range.
                double value = random.Next(4) switch
                {
                    0 => random.Next(-5, 5),
                    1 => random.NextDouble() * 1e7,
                    2 => row.Max * (1 + random.NextDouble()),
                    _ => row.Min + random.NextDouble() * Math.Min(row.Max - row.Min, 1e6),
                };
                service.Set(row.Key, row.Kind == ConfigScalarKind.Float ? (float)value : (int)Math.Clamp(value, int.MinValue, int.MaxValue));
            }

            service.RaiseLoaded();

            Assert.True(Config.Instance.RemoteConfigInited);
            // Switches read back as bool, so only the number rows are compared with Min and Max.
            foreach (var row in ConfigDefaults.Scalars.Where(r => r.Kind != ConfigScalarKind.Switch))
            {
                object? got = ConfigKeys.Scalars[row.Key](Config.Instance);
                // Null is allowed: the row may have no default and no accepted value so far.
                if (got != null) Assert.InRange(Convert.ToDouble(got, System.Globalization.CultureInfo.InvariantCulture), row.Min, row.Max);
            }
        }
    }

    [Fact]
    public void Random_json_either_reads_as_values_or_is_refused_and_its_getters_never_throw()
    {
        var random = new Random(13);
        for (int round = 0; round < Rounds; round++)
        {
            string json = "{\"" + RandomText(random, 3) + "\": " + RandomText(random, 8) + ", \"initialMoney\": " + RandomText(random, 3) + "}";
            RemoteConfigValues values;
            // JsonException is the one permitted refusal; any other exception escapes and fails
            // the test.
            try { values = RemoteConfigValues.Parse(json); }
            catch (System.Text.Json.JsonException) { continue; }
            // The value may be a number, text, null or a list, so most getters here meet a kind
            // they did not ask for.
            values.GetInt("initialMoney", 1);
            values.GetFloat("initialMoney", 1f);
            values.GetString("initialMoney", "");
        }
    }
}
