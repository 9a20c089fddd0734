/*
 * Checks how a device's identifiers are created, stored and recovered, and how the data folder and
 * region are determined. The identifiers live in device.json inside the data folder, so a test
 * plays a second run of the program by loading again from the same folder. A damaged file is
 * logged, set aside and replaced instead of stopping the program. Each test has its own temporary
 * folder, which Dispose deletes with all its content.
 */
using Quorvel.Platform.Device;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Storage;
using Quorvel.Platform.Tests.Engine;

namespace Quorvel.Platform.Tests.Hosting;

public sealed class DeviceIdentityTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvel-device-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_identifiers_are_kept_across_runs_and_a_cleared_preference_store()
    {
        var first = DeviceIdentity.ForThisMachine(folder.FullName);
        using (var prefs = new PreferenceStore(Path.Combine(folder.FullName, "prefs.db")))
        {
            prefs.SetString("account", "old");
            prefs.Save();
            // Empties the preference store between the two loads; the identifiers must survive
            // because they are not kept there.
            prefs.DeleteAll();
            prefs.Save();
        }
        var second = DeviceIdentity.ForThisMachine(folder.FullName);
        Assert.Equal(first.UniqueIdentifier, second.UniqueIdentifier);
        Assert.Equal(first.AdvertisingIdentifier, second.AdvertisingIdentifier);
        Assert.NotEmpty(first.AdvertisingIdentifier);
        Assert.NotEqual(first.UniqueIdentifier, first.AdvertisingIdentifier);
        Assert.Equal("Desktop", first.Type);
    }

    [Fact]
    public void Another_data_folder_is_another_device()
    {
        var other = Directory.CreateTempSubdirectory("quorvel-device-");
        try
        {
            // Both loads run on the same machine, so the difference shows that the identifier
            // belongs to the folder and not to the hardware.
            Assert.NotEqual(DeviceIdentity.LoadOrCreate(folder.FullName).UniqueIdentifier, DeviceIdentity.LoadOrCreate(other.FullName).UniqueIdentifier);
        }
        finally
        {
            other.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_unreadable_identity_file_is_logged_and_replaced()
    {
        using var log = new LogCapture();
        var path = Path.Combine(folder.FullName, "device.json");
        File.WriteAllText(path, "{ not json");
        var ids = DeviceIdentity.LoadOrCreate(folder.FullName);
        Assert.NotEmpty(ids.UniqueIdentifier);
        Assert.True(log.HasError(path));
        // A second load gives the same identifiers, so the replacement was written to disk and
        // reads back correctly.
        Assert.Equal(ids, DeviceIdentity.LoadOrCreate(folder.FullName));
    }

    /// <summary>
    /// The first text breaks off in the middle of the JSON. The second parses but lacks the
    /// advertising identifier, which counts as broken too, so its remaining identifier is not taken
    /// over.
    /// </summary>
    [Theory]
    [InlineData("{ \"UniqueIdentifier\": \"4f1c0c2a\", \"AdvertisingIdentifier\": ")]
    [InlineData("{ \"UniqueIdentifier\": \"4f1c0c2a\" }")]
    public void A_broken_identity_file_is_kept_aside_so_the_old_login_can_be_recovered(string broken)
    {
        var path = Path.Combine(folder.FullName, "device.json");
        File.WriteAllText(path, broken);

        var ids = DeviceIdentity.LoadOrCreate(folder.FullName);

        Assert.NotEqual("4f1c0c2a", ids.UniqueIdentifier);
        // Exactly one copy is expected, with its content unchanged, so that the old identifier can
        // still be read from it by hand.
        var aside = Assert.Single(Directory.GetFiles(folder.FullName, "device.json.corrupt-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Equal(ids, DeviceIdentity.LoadOrCreate(folder.FullName));
    }

    [Fact]
    public void The_command_line_data_folder_is_made_and_used_as_a_full_path()
    {
        // Neither level exists yet, so Resolve has to create the parent folder along with the last
        // one.
        var wanted = Path.Combine(folder.FullName, "nested", "data");
        Assert.Equal(Path.GetFullPath(wanted), DataFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
    }

    /// <summary>
    /// In zh-Hans-CN the middle part is a script, so the region cannot simply be taken as the
    /// second part. A bare language and the invariant culture have no region and give an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData("en-US", "US")]
    [InlineData("es-ES", "ES")]
    [InlineData("zh-Hans-CN", "CN")]
    [InlineData("es", "")]
    [InlineData("", "")]
    public void The_region_is_the_culture_s_two_letter_region_or_unknown(string culture, string region)
    {
        var before = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            System.Globalization.CultureInfo.CurrentUICulture = culture.Length == 0
                ? System.Globalization.CultureInfo.InvariantCulture
                : new System.Globalization.CultureInfo(culture);
            Assert.Equal(region, DeviceIdentity.ForThisMachine(folder.FullName).Region);
        }
        finally
        {
            // The culture outlives this method on the running thread, so it is put back even when
            // the assertion fails, or later tests could see it.
            System.Globalization.CultureInfo.CurrentUICulture = before;
        }
    }
}
