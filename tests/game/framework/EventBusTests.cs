/*
 * Checks how EventListenerManager picks the handlers for an event and what happens when they
 * change the list or fail. The manager is reached through static methods, so the tests run inside
 * Isolated.Run to keep registrations apart. Handlers write to a list, whose content and order are
 * then compared.
 */
using System.Reflection;
using static Brambleway.Game.Framework.EventListenerManager;

namespace Brambleway.Game.Tests.Framework;

public sealed class EventBusTests
{
    [Fact]
    public void OnlyHandlersOfExactlyTheSentTypesHearItOnceForEachRegistration() => Isolated.Run(() =>
    {
        var (listener, heard) = (new object(), new List<string>());
        RegisterEventListener(listener, "Ping", () => heard.Add("none"));
        RegisterEventListener<object>(listener, "Ping", _ => heard.Add("object"));
        RegisterEventListener<int, string>(listener, "Ping", (number, text) => heard.Add(text + number));
        RegisterEventListener<string>(listener, "Ping", heard.Add);
        RegisterEventListener<string>(listener, "Ping", heard.Add);

        SendEvent("Ping", "a");
        SendEvent("Ping", 2, "b");
        UnregisterEventListener(listener, "Ping");
        SendEvent("Ping");
        SendEvent("Unheard of");

        // "a" reaches neither the object handler nor the one without arguments, but both string
        // registrations. Unregistering drops the listener's handlers of every type, so the last
        // "Ping" does not add "none".
        Assert.Equal(["a", "a", "b2"], heard);
    });

    [Fact]
    public void ListenersThatComeAndGoDuringASendCountFromTheNextOne() => Isolated.Run(() =>
    {
        var heard = new List<string>();
        RegisterEventListener("first", "Ping", () =>
        {
            UnregisterEventListener("first", "Ping");
            UnregisterEventListener("second", "Ping");
            RegisterEventListener("late", "Ping", () => heard.Add("late"));
        });
        RegisterEventListener("second", "Ping", () => heard.Add("second"));

        // The send keeps to the handlers present when it began: "second" is still heard after its
        // removal, and "late" only in the next send.
        SendEvent("Ping");
        SendEvent("Ping");

        Assert.Equal(["second", "late"], heard);
    });

    [Fact]
    public void AFailingHandlerEndsTheSendAndTheSenderHearsOfIt() => Isolated.Run(() =>
    {
        RegisterEventListener("first", "Ping", () => throw new FormatException());
        RegisterEventListener("second", "Ping", () => Assert.Fail("The send went on."));

        // The handler's own exception arrives wrapped, so a sender has to look at InnerException.
        var failure = Assert.Throws<TargetInvocationException>(() => SendEvent("Ping"));
        Assert.IsType<FormatException>(failure.InnerException);
    });
}
