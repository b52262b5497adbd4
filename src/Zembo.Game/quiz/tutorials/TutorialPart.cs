namespace Zembo.Game;

/// <summary>The steps of a tutorial that are about one screen, with their curtain.</summary>
public sealed class TutorialPart : Node
{
    private readonly Func<Node>? preview;
    private readonly Node stage = new Node { Hittable = false }.Fill();

    /// <param name="preview">Builds a stand-in for a screen that the player has not reached yet; null shows the live one.</param>
    public TutorialPart(string name, Func<Node>? preview, params Tip[] tips) : base(name)
    {
        (this.preview, Tips) = (preview, tips);
        this.Fill().Hidden().With(stage, Curtain);
    }

    public IReadOnlyList<Tip> Tips { get; }

    public Spotlight Curtain { get; } = new();

    public void Raise(float alpha)
    {
        Curtain.KillTweens();
        (Active, Alpha, Curtain.Alpha, Curtain.Opening) = (true, alpha, 0, default);
        if (preview is not null)
            stage.Add(preview());
    }

    public void Strike()
    {
        Active = false;
        stage.DestroyChildren();
    }
}
