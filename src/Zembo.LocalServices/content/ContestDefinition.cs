using System.Globalization;

namespace Zembo.LocalServices.Content;

/// <summary>A prize contest. Its game codes are <paramref name="CodePrefix"/> followed by a number from 1000 to 9999.</summary>
sealed record ContestDefinition(
    int Id, string Slug, string Name, string Description, string Reminder, Schedule Schedule, int Plays, string CodePrefix, Prize[] Prizes)
{
    public const int QuestionCount = 50;

    public static ContestDefinition[] ReadAll(ContentFile file)
    {
        var contests = file.ReadJson<ContestDefinition[]>();
        file.RequireUnique(contests.Select(contest => contest.Id), "id");
        file.RequireUnique(contests.Select(contest => contest.Slug), "slug");
        return contests;
    }

    /// <summary>The number of a game code, or null when the text is no code of this contest.</summary>
    public int? CodeNumber(string typed)
    {
        var code = typed.Trim();
        return code.Length == CodePrefix.Length + 4
            && code.StartsWith(CodePrefix, StringComparison.OrdinalIgnoreCase)
            && int.TryParse(code[^4..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number >= 1000 ? number : null;
    }
}

sealed record Prize(string RewardName, string RewardValue);
