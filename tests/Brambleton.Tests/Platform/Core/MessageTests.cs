using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Core;

/// <summary>Messages by name: each receiver gets its own argument, nested messages included, and a message costs no memory.</summary>
public class MessageTests
{
    private sealed class Ear : Component
    {
        public readonly List<string> heard = new();
        public Entity? relayTo;
        public int sum;

        public void Oir(int n)
        {
            heard.Add($"{entity.name}:{n}");
            // From inside a receiver: a message of its own to another entity, and a new listener here.
            if (n == 1 && relayTo is not null)
            {
                relayTo.SendMessage(nameof(Oir), 2);
                entity.AddComponent<Ear>();
            }
        }

        public void Contar(int n) => sum += n;
    }

    private sealed class Deaf : Component
    {
        public int calls;
        // Takes no argument: hears the message without its number.
        public void Oir() => calls++;
    }

    [Fact]
    public void A_message_sent_from_inside_a_receiver_keeps_both_arguments_apart_and_new_listeners_wait()
    {
        var host = TestWorld.Host();
        var a = host.engine.CreateEntity("a");
        var b = host.engine.CreateEntity("b");
        var first = a.AddComponent<Ear>();
        var deaf = a.AddComponent<Deaf>();
        var second = a.AddComponent<Ear>();
        var other = b.AddComponent<Ear>();
        first.relayTo = b;

        a.SendMessage(nameof(Ear.Oir), 1);

        Assert.Equal(["a:1"], first.heard);
        Assert.Equal(["a:1"], second.heard);
        Assert.Equal(["b:2"], other.heard);
        Assert.Equal(1, deaf.calls);
        // Added during the message: hears the next one only.
        var late = a.GetComponents<Ear>()[2];
        Assert.Empty(late.heard);
        a.SendMessage(nameof(Ear.Oir), 3);
        Assert.Equal(["a:3"], late.heard);
        TestWorld.AssertNoErrors(host);
    }

    [Fact]
    public void Sending_a_message_with_a_small_number_allocates_nothing()
    {
        var host = TestWorld.Host();
        var a = host.engine.CreateEntity("a");
        var ear = a.AddComponent<Ear>();
        a.AddComponent<Deaf>();
        // Animation events send their number boxed once for all; a caller may do the same.
        object five = 5;
        // The runtime settles how it calls the method over the first calls.
        for (int i = 0; i < 100; i++) a.SendMessage(nameof(Ear.Contar), five);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) a.SendMessage(nameof(Ear.Contar), five);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5500, ear.sum);
    }
}
