/*
 * Checks how the game learns about its device and reaches the platform beneath it: the stored
 * device id, the back key, sound, file decryption, server settings and trace logging. The id tests
 * build DesktopDevice directly on a folder, so a second instance on the same folder plays the part
 * of a later run. The other tests that touch global state first start a TestEngine or CoreEngine
 * and then call static helpers such as DeviceHelper or KorvelNativeBridge, which answer from that
 * engine until it is disposed.
 */
using Lexhaven.LocalServices.Phone;
using Lexhaven.LocalServices.Simulation;

namespace Lexhaven.Tests.Core;

public sealed class DeviceTests
{
    [Fact]
    public void Each_data_folder_is_one_device_for_good()
    {
        using TempFolder home = new(),
            other = new();
        var id = new DesktopDevice(home.Path).Facts.DeviceId;

        Assert.Equal(id, new DesktopDevice(home.Path).Facts.DeviceId);
        Assert.NotEqual(id, new DesktopDevice(other.Path).Facts.DeviceId);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an id")]
    [InlineData("\u0000\uFFFD\u00E9 garbage \n\n")]
    public void An_id_file_that_holds_no_id_is_replaced_by_one_that_lasts(string garbled)
    {
        using var home = new TempFolder();
        // The file exists before the device is built, so these cases cover replacing bad content,
        // not creating a first id.
        File.WriteAllText(home[DesktopDevice.IdFileName], garbled);

        var id = new DesktopDevice(home.Path).Facts.DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The whole file is compared, so it must hold the bare id without a line break.
        Assert.Equal(id, File.ReadAllText(home[DesktopDevice.IdFileName]));
        Assert.Equal(id, new DesktopDevice(home.Path).Facts.DeviceId);
    }

    [RootFact]
    public void On_a_full_disk_the_device_id_and_a_stand_in_state_serve_the_run_and_say_so_once()
    {
        using var engine = new TestEngine();
        // The small disk takes over the engine's data folder, so the state saved through
        // Host.Current lands on it as well as the device id.
        using var disk = new SmallDisk(engine.DataFolder, megabytes: 1);
        disk.Fill();
        engine.Log.Allow("The disk is full");

        // The array builds both devices at once, but the query is lazy: DeviceId is read only when
        // Assert.All runs, after the saves. The log order expected below therefore relies on the
        // device reporting its failure while it is constructed.
        var ids = new[] { new DesktopDevice(disk.Path), new DesktopDevice(disk.Path) }.Select(d => d.Facts.DeviceId);
        var state = new SimulationFile<List<int>>(Host.Current, "kept");
        state.Value.Add(7);
        state.Save();
        // A second failing save shows that the failure is not logged again.
        state.Save();

        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{32}$", id));
        // Neither the id file nor its ".new" companion may be left behind by the failed write.
        Assert.False(
            File.Exists(disk[DesktopDevice.IdFileName]) || File.Exists(disk[DesktopDevice.IdFileName + ".new"])
        );
        Assert.False(File.Exists(disk["Simulations/kept.json.part"]));
        // Each line is cut down to the words between "The disk is full: " and " cannot". Two
        // devices and two saves failed, yet each subject appears once.
        Assert.Equal(
            ["the device id", "the simulated services' state"],
            engine
                .Log.Lines.Where(line => line.StartsWith("The disk is full"))
                .Select(line => line["The disk is full: ".Length..line.IndexOf(" cannot")])
        );

        disk.Free();
        // The same object writes the value that it kept in memory, so nothing from the full-disk
        // period is lost.
        state.Save();
        Assert.Equal("[7]", File.ReadAllText(disk["Simulations/kept.json"]));
    }

    [Fact]
    public void The_profile_remembers_the_first_device_id_that_it_saw()
    {
        using var engine = new CoreEngine();
        var id = DeviceHelper.GetDeviceId();

        // After the restart the two facts part ways: the id still comes from the profile, while
        // the system version is read from the new facts, "api-29.1" giving 29 and 1.
        engine.Device.Facts = engine.Device.Facts with { DeviceId = "new", OperatingSystem = "OS 10 / api-29.1 (Q)" };
        engine.Restart();

        Assert.Equal(id, DeviceHelper.GetDeviceId());
        Assert.Equal((29, 1), (DeviceHelper.s_mainOSVersion, DeviceHelper.s_secondaryOSVersion));
    }

    [Fact]
    public void Before_the_profile_exists_the_device_answers_for_itself()
    {
        using var engine = new CoreEngine(withProfile: false);
        Assert.Equal(engine.Device.Facts.DeviceId, DeviceHelper.GetDeviceId());

        SystemInfomation.OnRuntimeLoad();
        // The advertising id is not there as soon as loading starts; it takes a frame to arrive.
        Assert.Null(SystemInfomation.GetADID());
        engine.Frame();
        Assert.NotEmpty(SystemInfomation.GetADID()!);
    }

    [Fact]
    public void The_back_key_calls_each_remaining_callback_once()
    {
        using var engine = new TestEngine();
        var calls = "";
        // Kept in a variable because the removal below must pass the same delegate.
        Action first = () => calls += "a";
        Device.Instance.AddBackButtonCallback(first);
        Device.Instance.AddBackButtonCallback(() => calls += "b");

        engine.Press(Key.Back);
        Device.Instance.RemoveBackButtonCallback(first);
        engine.Press(Key.Back);

        // The first press adds "ab"; the second finds only the other callback and adds "b".
        Assert.Equal("abb", calls);
    }

    [Fact]
    public void The_sound_pool_obeys_the_sound_switch()
    {
        using var engine = new CoreEngine();
        var clip = TableManager.Instance.GetRequired<TableSound>(100107).Sound_Res;

        AudioManager.SoundClose = true;
        Assert.Equal(-1, KorvelNativeBridge.PlaySound(clip, loop: false));
        AudioManager.SoundClose = false;
        Assert.Equal(0, KorvelNativeBridge.PlaySound(clip, loop: false));
        // One recorded sound for two calls shows that the muted call, which returned -1, never
        // reached the audio output.
        Assert.Single(engine.Audio.Played);
    }

    [Theory]
    [InlineData(true, new byte[] { 9 })]
    [InlineData(false, new byte[] { 1, 2, 3 })]
    public void A_file_is_deciphered_natively_or_else_by_the_managed_cipher(bool native, byte[] expected)
    {
        // Without a bridge the managed cipher must restore 1, 2, 3. With one, the 9 can only come
        // from NativeCipher, so its result takes precedence.
        using var engine = new CoreEngine(bridge: native ? new NativeCipher() : null);
        var path = Path.Combine(engine.DataFolder, "bundle");
        File.WriteAllBytes(path, EncryptDecrypt.EncryptBytes([1, 2, 3]));

        Assert.Equal(expected, KorvelNativeBridge.DecryptFile(path));
    }

    [Theory]
    [InlineData("RELEASE", "release", 15)]
    [InlineData("DEBUG", "beta", 99)]
    [InlineData("LOCAL", "beta", 99)]
    public void Only_the_release_environment_uses_the_release_server(string version, string url, int timeout)
    {
        // The JSON gives a timeout for beta alone, so the 15 expected for RELEASE is a default and
        // not read from here.
        var settings = FieldJson.Read<ConfigurationController>(
            $$"""
            { "version": "{{version}}", "API_Server_URL_Release": "release",
              "API_Server_URL_Beta": "beta", "API_Server_Timeout_Beta": 99 }
            """
        );

        Assert.Equal((url, timeout), (settings.APIServerURL, settings.APIServerTimeout));
    }

    [Fact]
    public void A_trace_whose_arguments_do_not_fit_is_no_failure()
    {
        using var engine = new TestEngine();
        // Two placeholders, one argument and an unclosed brace would make string.Format throw. The
        // template is logged unformatted with the argument after it, and only in a debug build.
        DebugUtil.LogError("{0} of {1} {", 7);

        Assert.Equal(BuildInfo.IsDebug, engine.Log.Has("{0} of {1} { 7"));
    }

    private sealed class NativeCipher : DesktopBridge
    {
        /// <summary>
        /// Ignores the file and reports one byte through size; the caller must cut the buffer to
        /// that length, or the result would not equal a single 9.
        /// </summary>
        public override int DecryptFile(string path, Span<byte> buffer, out int size)
        {
            (buffer[0], size) = (9, 1);
            return 0;
        }
    }
}
