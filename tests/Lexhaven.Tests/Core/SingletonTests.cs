/*
 * Checks the life of the game's singletons: Manager components that live on nodes, BaseManager
 * objects without one, and the EventManager component. Reading Instance creates a manager on first
 * use or adopts one already in the scene, and an engine restart discards it.
 */
namespace Lexhaven.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_manager_is_made_once_outlives_scenes_and_starts_afresh_with_the_game()
    {
        var first = Service.Instance;
        Scenes.Source = Node.Prototype;
        Scenes.LoadNow("Other");

        Assert.Same(first, Service.Instance);
        Assert.Equal(1, first.SetUps);
        Assert.Equal($"{typeof(Service).FullName} (Singleton)", first.Node.Name);

        engine.Restart();
        Assert.NotSame(first, Service.Instance);
    }

    [Fact]
    public void A_manager_placed_in_the_scene_is_taken_as_it_is()
    {
        var placed = new Node("Placed").Add<Service>();

        Assert.Same(placed, Service.Instance);
        // InitImmediately runs for a manager that Instance creates, not for one it finds, so the
        // count stays at 0.
        Assert.Equal(0, placed.SetUps);
    }

    [Fact]
    public void A_plain_manager_may_use_its_own_instance_while_it_starts()
    {
        Assert.Same(Plain.Instance, Plain.Instance.SeenInInit);
        Assert.True(Plain.Instance.IsInit);
    }

    [Fact]
    public void Destroying_a_refused_second_bus_leaves_the_first_one_working()
    {
        var first = new Node("First").Add<EventManager>();
        var heard = 0;
        EventManager.Subscribe(EventManagerType.CoinChange, _ => heard++);

        engine.Log.Expect("more than one EventManager !");
        // Destroying the refused bus must not clear the reference to the first, which still
        // delivers below.
        new Node("Second").Add<EventManager>().Node.DestroyNow();
        EventManager.Fire(EventManagerType.CoinChange);
        Assert.Equal(1, heard);

        engine.Log.Expect("EventManager did not init");
        first.Node.DestroyNow();
        EventManager.Fire(EventManagerType.CoinChange);
        // With the first bus gone, firing logs the message and delivers nothing, so the count
        // stands still.
        Assert.Equal(1, heard);
    }

    private sealed class Service : Manager<Service>
    {
        public int SetUps;

        /// <summary>
        /// Counts through Instance, so the count is right only if Instance already answers with
        /// this object during set-up.
        /// </summary>
        protected override void InitImmediately() => Instance.SetUps++;
    }

    private sealed class Plain : BaseManager<Plain>
    {
        public Plain? SeenInInit;

        public override void Init()
        {
            base.Init();
            // Reads Instance in the middle of Init; it must return the object being started and
            // not begin another.
            SeenInInit = Instance;
        }
    }
}
