namespace Zembo.Game;

/// <summary>The list of contests: the active ones or a notice that there is none, then the ended ones, then the upcoming ones.</summary>
public sealed class RewardedGameMainPage : Component
{
    public const string NoContestText =
        "Şu an aktif bir yarışma yok.\nSosyal medya kanallarını takip etmeyi unutma ve sonra tekrar dene…";

    public required Func<RewardedActivePanel> _miniEventPanelSample;
    public required Node _activeContent;
    public required Node _activeContentUpComing;
    public required Node _completedContent;
    public required Node _recordnotfoundContent;

    private readonly List<RewardedActivePanel> _eventActivePanels = [];
    private readonly HashSet<int> started = [];

    public void SetPage(RewardedGames lists)
    {
        _eventActivePanels.DestroyAll();
        _recordnotfoundContent.Active = lists.actives.Count == 0;
        _activeContent.Active = lists.actives.Count > 0;
        _completedContent.Active = lists.completeds.Count > 0;
        _activeContentUpComing.Active = lists.upcomings.Count > 0;
        foreach (var (contest, bucket) in lists.All())
            CreateCard(contest, bucket);
    }

    private void CreateCard(RewardedGameData contest, RewardedGameTypeUI bucket)
    {
        var section = bucket switch
        {
            RewardedGameTypeUI.active => _activeContent,
            RewardedGameTypeUI.upcoming => _activeContentUpComing,
            _ => _completedContent,
        };
        var card = _miniEventPanelSample();
        section.Add(card.Node);
        _eventActivePanels.Add(card);
        card.Started += MoveToActives;
        card.SetPanel(contest, bucket);
    }

    private void MoveToActives(RewardedGameData contest)
    {
        // Once only: a service whose clock is behind lists it as upcoming again, and the page would refresh without end.
        if (!started.Add(contest.id))
            return;

        RewardedGameController.SetEventDataChangeType(contest);
        RewardedGameController.instance.ShowEventPage().Forget();
    }
}
