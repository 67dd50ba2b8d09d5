/*
 * Checks Signal, the list of method calls written in an attribute as
 * path#Component.Method(argument) and separated by semicolons. Load puts such a text on a Probe
 * and returns the parsed signal; the tests invoke it and read what the Recorder on the Target node
 * noted, through CallsOn. Failures during Invoke do not reach the caller: they show up in
 * ContentFolder.Errors or through Runtime.ExceptionReported.
 */
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Tests.Xml;

public sealed class SignalTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The paths in the text start from node S, which carries the Probe, so "Target#" means its
    /// child with the Recorder.
    /// </summary>
    Signal Load(string clicked)
    {
        content.Write("Prefabs/S.xml", $"""
            <Node name="S">
              <Probe clicked="{clicked}"/>
              <Node name="Target"><Recorder/></Node>
            </Node>
            """);
        return Content.Instantiate("Prefabs/S").GetComponent<Probe>()!.Clicked;
    }

    /// <summary>
    /// Looks only at the target of the first call, so the signal must not be empty and that node
    /// must still have a Recorder. It serves for the whole signal because the calls here go to the
    /// same node.
    /// </summary>
    static List<string> CallsOn(Signal s) => s.Calls[0].Target.GetComponent<Recorder>()!.Calls;

    [Fact]
    public void Each_call_gets_the_argument_written_in_data_converted_to_its_parameter()
    {
        // The semicolon inside Say(a;b) belongs to the argument and does not split the list, and
        // the space before the next semicolon is ignored.
        var s = Load("Target#Recorder.Ping; Target#Recorder.Say(a;b) ;Target#Recorder.Add(-4);Target#Recorder.Scale(0.5);Target#Recorder.Toggle(true)");

        s.Invoke();

        Assert.Equal(["Ping", "Say a;b", "Add -4", "Scale 0.5", "Toggle True"], CallsOn(s));
    }

    [Fact]
    public void A_call_without_data_argument_takes_the_one_given_at_invoke()
    {
        var s = Load("Target#Recorder.Say;Target#Recorder.Add(2);Target#Recorder.Ping");

        s.Invoke("now");
        // With no value given, Say is skipped and reported, while Add still has its own 2 and Ping
        // needs nothing. That is why the second round adds only two entries.
        s.Invoke();

        Assert.Equal(["Say now", "Add 2", "Ping", "Add 2", "Ping"], CallsOn(s));
        Assert.Contains(content.Errors, e => e.Contains("Say takes a String, but the signal gave nothing"));
    }

    [Fact]
    public void An_argument_of_the_wrong_type_is_reported_and_that_call_skipped()
    {
        var s = Load("Target#Recorder.Add;Target#Recorder.Ping");

        s.Invoke("seven");

        Assert.Equal(["Ping"], CallsOn(s));
        Assert.Contains(content.Errors, e => e.Contains("Add takes a Int32, but the signal gave a String"));
    }

    [Fact]
    public void The_component_is_found_when_the_signal_fires()
    {
        var s = Load("Target#Recorder.Ping");
        var target = s.Calls[0].Target;
        target.GetComponent<Recorder>()!.Destroy();

        // No step runs between Destroy and this call, so a destroyed component stops being found
        // at once.
        s.Invoke();
        Assert.Contains(content.Errors, e => e.Contains("has no Recorder"));

        // The signal is not loaded again: it holds the node and looks for the component by type at
        // each Invoke, so a replacement is picked up.
        var fresh = target.AddComponent<Recorder>();
        s.Invoke();
        Assert.Equal(["Ping"], fresh.Calls);
    }

    [Fact]
    public void An_exception_in_a_called_method_is_reported_and_the_other_calls_still_made()
    {
        var reported = new List<Exception>();
        var s = Load("Target#Recorder.Boom;Target#Recorder.Ping");
        Runtime.ExceptionReported += (e, _) => reported.Add(e);

        s.Invoke();

        Assert.Equal("boom", Assert.Single(reported).Message);
        Assert.Equal(["Ping"], CallsOn(s));
    }

    [Fact]
    public void An_empty_signal_does_nothing()
    {
        // A Signal member that data never set has this default value, so it must be possible to
        // ask and invoke it without a check.
        Assert.True(default(Signal).IsEmpty);
        default(Signal).Invoke();
        Assert.True(Load("").IsEmpty);
    }
}
