/*
 * Checks ZorvaUIBase.IsIphoneX against pairs of device model and screen size, building a separate
 * headless host for each row and reading the property inside it.
 */
using Engine;
using Game.Boot;
using Game.services.signin;

namespace Game.Tests.services;

public sealed class ZorvaUIBaseTests
{
    /// <summary>
    /// The model outranks the ratio: iPhone12,8 stays false at 2400/1080 = 2.22. A model that does
    /// not decide falls back to the ratio, so iPhone9,1 is true at 2160/1080 = 2.0 and false at
    /// 1.78.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,3", 1080, 1920, true)]
    [InlineData("iPhone10,6", 1080, 1920, true)]
    [InlineData("iPhone10,1", 1080, 1920, false)]
    [InlineData("iPhone12,1", 1080, 1920, true)]
    [InlineData("iPhone12,8", 1080, 2400, false)]
    [InlineData("iPhone13,2", 1080, 1920, true)]
    [InlineData("iPhone9,1", 1080, 2160, true)]
    [InlineData("iPhone9,1", 1080, 1920, false)]
    [InlineData("Pixel 7", 1080, 2160, true)]
    [InlineData("Pixel 7", 1080, 1920, false)]
    [InlineData("iPhoneX", 1080, 1920, false)]
    public void ANotchIsFoundByModelOrScreenRatio(string model, int width, int height, bool notched)
    {
        using var device = new HeadlessHost(new GameSetup(), boot: false, screenWidth: width, screenHeight: height);
        bool answer = false;
        device.Run(() =>
        {
            ((SimulatedDevice)DeviceInfo.Current).Model = model;
            answer = ZorvaUIBase.IsIphoneX;
        });
        Assert.Equal(notched, answer);
    }
}
