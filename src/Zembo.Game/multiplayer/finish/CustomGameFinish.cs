namespace Zembo.Game;

/// <summary>The end of a game of three or more: a podium, and a list of the others.</summary>
public sealed class CustomGameFinish : FinishScreen<CustomGameFinish>
{
    public const int PodiumPlaces = 3;

    /// <summary>The rows by rank, from 1.</summary>
    public required IReadOnlyDictionary<int, ResultRow> rankObjects;

    public required ScrollView otherPlayers;
    public required Label headline;

    /// <summary>Takes the room that the list would have.</summary>
    public required Node emblem;

    public required Label coinPrize;
    public required Label scorePrize;

    public void SetGameFinish(
        bool isWin, IReadOnlyDictionary<int, int> ranks, IReadOnlyDictionary<int, CGPlayer> players,
        bool isHost, int score, int coin, bool isQuickMatch)
    {
        Prepare(isWin, isHost, isQuickMatch);
        Game.postPlayerDict = [];
        foreach (var (rank, row) in rankObjects)
            row.Active = rank <= players.Count;
        foreach (var (place, (userId, rank)) in ranks.OrderBy(entry => entry.Value).Index())
        {
            Game.postPlayerDict[userId] = rankObjects[place + 1];
            rankObjects[place + 1].Show(players[userId].playerData, rank);
        }

        if (players.Count == PodiumPlaces - 1 && rankObjects[PodiumPlaces] is PodiumPlace third)
            third.ShowEmpty();

        headline.Text = isWin ? "Kazandın!" : ranks.TryGetValue(GameData.userId, out var own) ? $"{own}. oldun" : "Oyun bitti";
        (coinPrize.Text, scorePrize.Text) = (coin.Grouped(), score.Grouped());
        otherPlayers.Active = players.Count > PodiumPlaces;
        emblem.Active = !otherPlayers.Active;
        otherPlayers.Offset = 0;
        UpdateLayout();
        Juice.Instance.Delay(EffectsSeconds, PlayEffects);
    }

    /// <summary>Makes the list as tall as its rows, up to what the page has room for.</summary>
    public void UpdateLayout() =>
        otherPlayers.Tall(CustomGameFinishLayout.ListHeight(rankObjects.Values.Count(row => row is ListedPlace { Active: true })));

    /// <summary>Brings the podium in, and the player's own row into view.</summary>
    public void Present()
    {
        foreach (var place in rankObjects.Values.OfType<PodiumPlace>())
            place.Present();
        if (Game.postPlayerDict.GetValueOrDefault(GameData.userId) is ListedPlace own)
            otherPlayers.Reveal(own);
    }

    public void ReturnToMenu()
    {
        LogAction("homepage");
        Leave();
    }

    public Task Replay() => CustomMultiGame.PassesLivesGate() ? PlayAgain() : Task.CompletedTask;

    // The window may be resized.
    protected override void Update() => UpdateLayout();

    protected override Task StartSearch() => Game.CreateRandomGameWith5();

    private void PlayEffects()
    {
        ProfileManager.instance.SetUserData(true);
        if (!Node.Active)
            return;

        if (isWin)
            Cheer();
        else
            AudioManager.Play("Lost");
    }
}
