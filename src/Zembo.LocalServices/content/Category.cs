namespace Zembo.LocalServices.Content;

/// <summary>A category of the catalogue. Its code also names its picture, and is what a question's "category" column holds.</summary>
sealed record Category(int Id, string Code, string Name, string Color)
{
    public bool IsNew { get; init; }
    public bool TwoOptions { get; init; }

    /// <summary>Offered in friends' rooms.</summary>
    public bool Multiplayer { get; init; }

    /// <summary>Also offered in quick play.</summary>
    public bool QuickPlay { get; init; }

    /// <summary>The codes of the categories that this one mixes, when it has no questions of its own.</summary>
    public string[] Mixes { get; init; } = [];

    /// <summary>None, or three in rising order.</summary>
    public Title[] Titles { get; init; } = [];

    public IEnumerable<Title> TitlesEarnedBy(long correctAnswers) => Titles.Where(title => title.QuestionCount <= correctAnswers);
}

/// <summary>A title, earned with <paramref name="QuestionCount"/> right answers in its category.</summary>
sealed record Title(string Id, string Name, int QuestionCount);

/// <summary>A row of the category page. <paramref name="SsoLock"/> says how firmly it asks for a sign-in: 0 (never) to 3.</summary>
sealed record CategoryGroup(int Id, string Name, int SsoLock, Category[] Categories);
