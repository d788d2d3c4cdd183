/*
 * Exercises three ways of passing events: the typed KorvelSDK bus, the bus that a SceneSubject
 * gives to a single node, and the game's EventManager with its EventManagerType keys. Handlers
 * append what they receive to heard, and each test compares that list with the deliveries it
 * expects. xUnit builds a new instance for each test, so the list and the engine start fresh.
 */
namespace Lexhaven.Tests.Core;

public sealed class EventBusTests : IDisposable
{
    private const EventManagerType Key = EventManagerType.PassOneSecond;

    private readonly CoreEngine engine = new(withProfile: false);
    private readonly List<object?> heard = [];

    private static KorvelSDK.EventManager Typed => KorvelSDK.EventManager.Instance;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_typed_event_reaches_each_of_the_handlers_it_was_made_for_once()
    {
        var first = Typed.Subscribe<OfferWallGetBalance>(message => heard.Add(message.Amount));
        Typed.Subscribe(first);
        // An event keeps the handlers that were subscribed when it was made. This one still
        // reaches first, which is unsubscribed before it fires, and misses "late"; the next event
        // does the reverse.
        var early = Typed.Trigger<OfferWallGetBalance>().Data("coins", 7);
        Typed.Subscribe<OfferWallGetBalance>(_ => heard.Add("late"));
        Typed.Unsubscribe(first);

        early.Trigger();
        Typed.Trigger<OfferWallGetBalance>().Trigger();
        Typed.Trigger<LoginEvent>().Trigger();

        Assert.Equal([7, "late"], heard);
    }

    [Fact]
    public void Queued_events_wait_for_the_next_frame_and_outlast_a_failing_handler()
    {
        Typed.Subscribe<ConnectResServerFailEvent>(message =>
            heard.Add(message.Error == "b" ? throw new InvalidOperationException("broken handler") : message.Error)
        );
        foreach (var error in new[] { "a", "b", "c" })
            Typed.Trigger<ConnectResServerFailEvent>().Data(error).TriggerInMainThread();
        Assert.Empty(heard);

        // Frame one delivers "a" and stops at the exception from "b". The failed event is not
        // retried, and "c" stays queued for frame two.
        engine.Log.Expect("broken handler");
        engine.Frame();
        Assert.Equal(["a"], heard);
        engine.Frame();
        Assert.Equal(["a", "c"], heard);
    }

    [Fact]
    public void A_nodes_bus_is_private_and_may_be_missing()
    {
        var handler = new EventFunctor<LoginEvent>(heard.Add);
        var node = new Node("Room");
        // A node without a SceneSubject refuses the subscription, and notifying it does nothing.
        Assert.False(node.Subscribe(handler));
        node.Notification<LoginEvent>().Trigger();

        node.Add<SceneSubject>();
        Assert.True(node.Subscribe(handler));
        // Fired on the global bus, so it must not count towards the single delivery below.
        Typed.Trigger<LoginEvent>().Trigger();
        node.Notification<LoginEvent>().Trigger();

        Assert.Single(heard);
    }

    [Fact]
    public void A_deep_link_takes_only_its_exact_keys()
    {
        var link = new DeepLinkEvent().Data(Utils.ParseQueryString("app://x?route=home&Title=no&content=a=b&c"));

        // "Title" differs in case from title, which stays null. The value "a=b" holds a second
        // equals sign and reads as empty, while the bare "c" still counts as a key.
        Assert.Equal(("home", null, ""), (link.route, link.title, link.content));
        Assert.Equal(["route", "Title", "content", "c"], link.rawData!.AllKeys.AsEnumerable());
    }

    [Fact]
    public void The_game_bus_refuses_a_second_subscription_and_reports_a_stray_unsubscription()
    {
        engine.Log.Expect("Subscribe same handler by key : PassOneSecond");
        engine.Log.Expect("no such handler by key : PassOneSecond");
        EventManager.Subscribe(Key, heard.Add);
        // Each heard.Add creates a new delegate, but delegates with the same target and method are
        // equal, so this is a duplicate.
        EventManager.Subscribe(Key, heard.Add);
        EventManager.Subscribe(EventManagerType.WindowOpen, heard.Add);
        EventManager.Unsubscribe(Key, _ => { });
        // Without a handler argument the key loses its subscription, so the 2 fired below goes
        // unheard.
        EventManager.Unsubscribe(EventManagerType.WindowOpen);

        EventManager.Fire(Key, 1);
        EventManager.Fire(EventManagerType.WindowOpen, 2);

        Assert.Equal([1], heard);
    }

    [Fact]
    public void Changes_made_during_a_fire_count_from_the_next_one()
    {
        EventManager.Subscribe(Key, Leave);
        EventManager.Subscribe(Key, heard.Add);

        EventManager.Fire(Key, 1);
        EventManager.Fire(Key, 2);

        // Leave removes both handlers during the first fire, yet heard.Add still receives 1; the
        // second fire finds nobody.
        Assert.Equal(["leaving", 1], heard);

        void Leave(object? _)
        {
            heard.Add("leaving");
            EventManager.Unsubscribe(Key, Leave);
            EventManager.Unsubscribe(Key, heard.Add);
        }
    }
}
