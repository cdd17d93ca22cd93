/*
 * Keeps the table of scalar settings, its list and the test getters in step. Reflection collects
 * the rows declared as static fields, and their keys must match both ConfigDefaults.Scalars and
 * ConfigKeys.Scalars. A service then sends an in-range value for each row, and each getter must
 * give back the type of its row's kind.
 */
using System.Reflection;

namespace Doughway.Game.Tests.Configuration;

public sealed class ConfigDefaultsTableTests : ConfigFixture
{
    [Fact]
    public void Every_row_of_the_table_is_listed_once_and_has_a_getter_of_its_kind()
    {
        var rows = typeof(ConfigDefaults).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(ConfigScalarKey))
            .Select(f => (ConfigScalarKey)f.GetValue(null)!)
            .ToList();

        // Both sides are sorted, so declaration order is free, but a row left out of the list or
        // listed twice fails here.
        Assert.Equal(rows.Select(r => r.Key).Order(), ConfigDefaults.Scalars.Select(r => r.Key).Order());
        Assert.Equal(ConfigDefaults.Scalars.Count, ConfigDefaults.Scalars.Select(r => r.Key).Distinct().Count());
        Assert.Equal(ConfigKeys.Scalars.Keys.Order(), ConfigDefaults.Scalars.Select(r => r.Key).Order());

        // Every key is read: a value sent in range reaches its getter, as the getter's type.
        var service = Serve(ConfigDefaults.Scalars.Select(r => (r.Key, (object)InRange(r))).ToArray());
        foreach (var row in ConfigDefaults.Scalars)
        {
            object? value = ConfigKeys.Scalars[row.Key](Config.Instance);
            Assert.True(value != null, row.Key);
            Assert.IsType(row.Kind switch
            {
                ConfigScalarKind.Int => typeof(int),
                ConfigScalarKind.Float => typeof(float),
                _ => typeof(bool),
            }, value);
            // InRange sends 3 to an Int row with Min 0, or 4 when 3 is already its service
            // default, capped at Max. Float and switch rows are checked by type alone.
            if (row.Kind == ConfigScalarKind.Int) Assert.Equal((int)InRange(row), (int)value!);
        }
        Assert.Empty(LogLines.Warnings);
        Assert.NotNull(service);
    }

    [Fact]
    public void A_default_lies_inside_its_own_range()
    {
        // A row with a negative service default is left out, as a negative number does not count
        // as a value.
        Assert.All(ConfigDefaults.Scalars.Where(r => r.ServiceDefault >= 0), r =>
            Assert.Equal(ConfigScalarKey.Verdict.Accepted, r.Check(r.ServiceDefault, out _)));
    }

    // A value inside the range that differs from the service default, so reading it is seen.
    private static object InRange(ConfigScalarKey row) => row.Kind switch
    {
        ConfigScalarKind.Switch => (object)(row.ServiceDefault == 1 ? 0 : 1),
        ConfigScalarKind.Int => (object)(int)Math.Min(row.Max, Math.Max(row.Min, 3) + (row.ServiceDefault == Math.Max(row.Min, 3) ? 1 : 0)),
        _ => (object)(float)Math.Min(row.Max, row.Min + 1.5),
    };
}
