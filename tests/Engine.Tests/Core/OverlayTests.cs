using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Time;

namespace Dunmarrow.Engine.Tests.Core;

public sealed class OverlayTests
{
    [Fact]
    public void Overlays_StayAboveRootsMadeLater_InLayerOrder_AcrossSceneLoads()
    {
        var world = new World(new ManualClock());
        world.Scenes.Add("a", w => w.CreateObject("scene a"));
        world.Scenes.Add("b", w => w.CreateObject("scene b"));
        world.LoadSceneNow(0);
        var ads = world.CreateObject("ads");
        var status = world.CreateObject("status");
        world.KeepAcrossScenes(ads);
        world.KeepAcrossScenes(status);
        world.KeepOnTop(ads, 100);
        world.KeepOnTop(status, 50);

        world.CreateObject("later");
        Assert.Equal(["scene a", "later", "status", "ads"], world.Roots.Select(r => r.Name));

        world.LoadSceneNow(1);
        Assert.Equal(["scene b", "status", "ads"], world.Roots.Select(r => r.Name));
    }
}
