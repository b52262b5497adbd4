/*
 * Checks the order of component events, destruction, scene changes and per-host values. Probe
 * writes the name of each life cycle event into Events, so a test can compare the whole history at
 * once.
 */
namespace Zembo.Engine.Tests;

public class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_hidden_component_is_created_at_once_and_started_only_at_its_first_showing()
    {
        var node = Page.Add(new Node().With(new Probe(Events)).Hidden());
        // The first false changes nothing, as the node is already hidden. The second showing
        // brings "enable" again but no second "start", and destroying a shown node disables it
        // first.
        foreach (var active in new[] { false, true, false, true })
        {
            node.Active = active;
            Stage.Step();
        }

        node.Destroy();
        Assert.Equal(["create", "enable", "start", "disable", "enable", "disable", "destroy"], Events);
    }

    [Fact]
    public void A_node_may_destroy_its_parent_while_it_is_being_destroyed()
    {
        // Destroying the page from the child's own callback leads back to a child that is half
        // destroyed. Its "destroy" must still come just once.
        var child = Page.Add(new Node().With(new Probe(Events) { Destroyed = Page.Destroy }));
        child.Destroy();
        Assert.True(Page.IsDestroyed);
        Assert.Single(Events, "destroy");
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_the_survivors()
    {
        var survivor = Page.Add(new Node());
        Stage.Host.Scenes.KeepAcrossScenes(survivor);
        var load = Stage.Host.Scenes.Load(0);
        // While activation is withheld the load stops at SceneLoad.Built and the old page lives
        // on. The survivor is a child of that page and still outlasts it.
        load.AllowActivation = false;
        Stage.Run(1);
        Assert.Equal((SceneLoad.Built, false), (load.Progress, Page.IsDestroyed));

        load.AllowActivation = true;
        Stage.Step();
        Assert.True(load.IsDone && Page.IsDestroyed && survivor.IsActiveInScene);
    }

    [Fact]
    public void Each_host_has_its_own_statics()
    {
        // Inside the second stage the counter starts from its factory's 1. Disposing that stage
        // brings back the first host and its 5.
        var counter = new RunLocal<int>(() => 1) { Value = 5 };
        using (new Stage(() => new Node()))
            Assert.Equal(1, counter.Value);
        Assert.Equal(5, counter.Value);
    }
}
