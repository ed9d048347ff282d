/*
 * Checks that values written to the static Device replace the machine's own until Device.Reset,
 * which Dispose also calls so that no override outlives the test.
 */
using Pugshift.Engine.Platform;

namespace Pugshift.Engine.Tests.DeviceFacts;

public sealed class DeviceTests : IDisposable
{
    public void Dispose() => Device.Reset();

    [Fact]
    public void OverridesStandInForTheMachineUntilReset()
    {
        // Read before the override: the real size differs per machine, so after the reset it can
        // only be compared with this earlier reading.
        int realMemory = Device.systemMemorySize;
        Assert.True(realMemory > 0);

        Device.platform = RuntimePlatform.Android;
        Device.systemMemorySize = 1024;
        Device.internetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.Equal(
            (RuntimePlatform.Android, 1024, NetworkReachability.ReachableViaCarrierDataNetwork),
            (Device.platform, Device.systemMemorySize, Device.internetReachability));

        Device.Reset();
        Assert.Equal((RuntimePlatforms.Current, realMemory), (Device.platform, Device.systemMemorySize));
        Assert.NotEqual(NetworkReachability.ReachableViaCarrierDataNetwork, Device.internetReachability);
    }
}
