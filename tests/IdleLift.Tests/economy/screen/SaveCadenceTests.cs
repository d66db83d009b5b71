using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Gym;

/// <summary>When play reaches the disk: a full save every 30 s, the upgrade save batched a few seconds apart.</summary>
public class SaveCadenceTests
{
    [Fact]
    public void Play_reaches_the_disk_every_30_seconds_and_a_kill_keeps_it()
    {
        using var gym = new GymHost();
        int flushes = gym.Host.Disk.Flushes;
        gym.Ui.energyCurrent = 777;
        gym.Ui.energyPerSec = 0; // no tick paid after the save, which a kill would rightly lose
        gym.Host.Advance(DataManager.SaveEvery - 1);
        Assert.Equal(flushes, gym.Host.Disk.Flushes);

        gym.Host.Advance(1.5f);
        Assert.Equal(flushes + 1, gym.Host.Disk.Flushes);
        double wallet = gym.Ui.energyCurrent;
        gym.Host.Kill();
        gym.Host.Frame();
        Assert.Equal((float)wallet, (float)gym.Ui.energyCurrent);
    }

    [Fact]
    public void A_burst_of_upgrades_writes_the_disk_once_a_few_seconds_later()
    {
        using var gym = new GymHost();
        gym.Ui.energyCurrent = 1e12;
        gym.Host.Advance(DataManager.UpgradeFlushEvery); // the first flush is due at once
        int flushes = gym.Host.Disk.Flushes;
        for (int i = 0; i < 20; i++) gym.Press(0, TrainingStation.Speed);
        Assert.InRange(gym.Host.Disk.Flushes, flushes, flushes + 1);

        gym.Host.Advance(DataManager.UpgradeFlushEvery + 0.1f);
        int afterBurst = gym.Host.Disk.Flushes;
        Assert.InRange(afterBurst, flushes + 1, flushes + 2);
        gym.Host.Advance(10); // nothing pressed: nothing written
        Assert.Equal(afterBurst, gym.Host.Disk.Flushes);

        double paid = gym.Ui.energyCurrent;
        gym.Host.Kill();
        gym.Host.Frame();
        Assert.Equal(20, gym.Station(0).Level(TrainingStation.Speed));
        // The coins went with the levels: a kill never hands back what the upgrades cost.
        Assert.Equal((float)paid, (float)gym.Ui.energyCurrent);
    }
}
