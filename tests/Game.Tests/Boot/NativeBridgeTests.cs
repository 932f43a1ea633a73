/*
 * Checks the path of a message box answer from a text message to a stored callback, and the life
 * of the object that carries it. NativeSupportSystem creates a named object that survives scene
 * changes, registers it for injection and removes both again on Deinitialize. NativeReceiver on
 * that object keeps callbacks by number and is reached by name through SendMessage. The desktop
 * methods answer from the running device, the mock gives constants, and the hash helper is checked
 * without a host.
 */
using Brask.Lattice.NativeSupport;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Boot;

[Collection(WeaveCollection.Name)]
public sealed class NativeBridgeTests
{
    /// <summary>
    /// A message is a callback number and an answer joined by a colon, and 17 is the number stored
    /// here. "17:OK" splits into two parts and calls back with true; "17" splits into one and
    /// "17:OK:OK" into three, so both are refused. A null in the answer column means that no call
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData("17:OK", true, null)]
    [InlineData("17:CANCEL", false, null)]
    [InlineData("17", null, "NativeReceiver :: resultSplit length must be 2, actual length was 1")]
    [InlineData("17:OK:OK", null, "NativeReceiver :: resultSplit length must be 2, actual length was 3")]
    [InlineData("x7:OK", null, "NativeReceiver :: Unable to parse value x7 to an int")]
    [InlineData("18:OK", null, "NativeReceiver :: Unable to find callback with an id of 18")]
    public void AMessageBoxAnswerCallsItsCallbackOnceOrIsLoggedAndDropped(string message, bool? answered, string? error)
    {
        using var t = new WeaveTestHost();
        var receiver = new GameObject(NativeSupport.ObjectName).AddComponent<NativeReceiver>();
        var answers = new List<bool>();
        // The callback appends to a list, so a second call would show up as a second entry.
        receiver.StoreCallback(17, answers.Add);
        // Sending by method name goes through the text entry point instead of calling the method
        // directly.
        receiver.gameObject.SendMessage(nameof(NativeReceiver.MessageBoxClick), message);
        Assert.Equal(answered is bool a ? new[] { a } : Array.Empty<bool>(), answers);
        // An answered callback is removed, while a rejected message leaves number 17 waiting.
        Assert.Equal(answered is null, receiver.Callbacks.ContainsKey(17));
        Assert.Equal(error is null ? Array.Empty<string>() : [error], t.Messages(LogType.Error).ToArray());
    }

    [Fact]
    public void TheBootSystemCreatesAPersistentNamedObjectWhoseDesktopCallsAnswerFromTheDevice()
    {
        using var t = new WeaveTestHost(contentRoot: WeaveTestHost.RepoContent());
        var db = new SettingsDatabase();
        db.Load();
        var system = new NativeSupportSystem(true, db);
        system.Initialize();
        var support = DependencyInjector.instance.GetDependency<INativeSupport>();
        Assert.Same(system.NativeSupport, support);
        Assert.Equal(NativeSupport.ObjectName, system.NativeSupport!.gameObject.name);
        Assert.Equal("DontDestroyOnLoad", system.NativeSupport.gameObject.scene.name);
        var methods = Assert.IsType<DesktopNativeMethods>(support!.NativeMethods);
        // The time limit shows that the null comes back promptly, not after a wait for the period
        // passed in.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Null(methods.GetAdvertisingIdentifier(1000));
        Assert.True(watch.ElapsedMilliseconds < 500, "the desktop does not wait for an advertising id");
        Assert.Equal(SystemInfo.processorType, methods.GetCpuName());
        Assert.True(methods.GetMaxDeviceMemory() > 0);
        Assert.True(methods.GetUsedHeapMemory() > 0);
        Assert.Equal(DeviceInfo.LanguageIsoCodeFor(Application.culture), methods.GetGameLanguageISO());
        Assert.Same(system.NativeSupport.GetComponent<NativeReceiver>(), methods.NativeReceiver);

        // A message box is answered with its confirming button through the named object, like a native answer.
        var answers = new List<bool>();
        // One frame runs before the request and one after it, and the answer must have arrived by
        // the end of the second.
        t.Host.RunFrame();
        methods.NativeReceiver!.ShowMessageBoxWithCallback("Title", "Text", answers.Add);
        t.Host.RunFrame();
        Assert.Equal([true], answers);
        Assert.Empty(methods.NativeReceiver.Callbacks);

        system.Deinitialize();
        // The frame lets a destruction that is deferred to the frame's end take effect before the
        // check.
        t.Host.RunFrame();
        // The variable still refers to the managed object, so a plain null check would not show
        // that the engine object is gone.
        Assert.False(EngineObject.Exists(support as NativeSupport));
        Assert.False(DependencyInjector.instance.HasDependency<INativeSupport>());
    }

    [Fact]
    public void TheMockAnswersItsFixedValues()
    {
        using var t = new WeaveTestHost();
        var mock = DataAsset.CreateInstance<NativeMethodsMock>();
        // 524288000 is 500 × 1024 × 1024.
        Assert.Equal(("GB", "en", "mock-advertising-identifier", 524288000UL), (mock.GetUserCountryISO(), mock.GetGameLanguageISO(), mock.GetAdvertisingIdentifier(1000), mock.GetFreeDiskSpace()));
        // The memory figures are widened to long so that one comparison covers them all.
        Assert.Equal([-1L, -1, -1, -1, -1, -1, -1], new long[] { mock.GetMemoryUsage(), mock.GetMaxDeviceMemory(), mock.GetAvailableDeviceMemory(), mock.GetUsedHeapMemory(), mock.GetMaxHeapMemory(), mock.GetDeviceMemoryThreshold(), mock.GetMemoryPSS() });
        Assert.Equal(2021.3f, mock.GetOSVersion());
    }

    /// <summary>
    /// An MD5 digest has 16 bytes, hence 32 hex digits. The comparison is case-sensitive, so upper
    /// case is part of the contract, and empty text is hashed, not refused.
    /// </summary>
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9E107D9D372BB6826BD81D3542A419D6")]
    public void AccountNamesHashToUpperCaseHexMd5(string text, string expected) => Assert.Equal(expected, NativeSupportUtilities.CreateMD5(text));
}
