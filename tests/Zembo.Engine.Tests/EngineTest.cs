/*
 * Base for tests that drive a whole stage. xUnit creates a new instance for each test, so the
 * stage, the page and the event list start afresh every time. Tests add controls to Page, act
 * through Stage and compare Events, which buttons and probes fill, with the expected order.
 */
namespace Zembo.Engine.Tests;

/// <summary>A stage with an empty page that fills the 1080 × 1920 canvas.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Stage = new Stage(() => new Node("Page"));
        Page = Stage.Find("Page");
    }

    protected Stage Stage { get; }

    protected Node Page { get; }

    /// <summary>What happened, in order.</summary>
    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Returns an action and adds nothing yet; the text is recorded when the action runs, for
    /// instance on a click.
    /// </summary>
    protected Action Note(string what) => () => Events.Add(what);

    protected Button NewButton(string name) => new Button().Named(name).Sized(300, 100).OnClick(Note(name));

    /// <summary>Notes its life cycle.</summary>
    protected sealed class Probe(List<string> events) : Component
    {
        public Action? Destroyed { get; init; }

        protected override void OnCreate() => events.Add("create");

        protected override void OnEnable() => events.Add("enable");

        protected override void OnStart() => events.Add("start");

        protected override void OnDisable() => events.Add("disable");

        protected override void OnDestroy()
        {
            events.Add("destroy");
            Destroyed?.Invoke();
        }
    }
}
