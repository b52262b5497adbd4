/*
 * Checks how a Question spreads a record's texts over the answer keys and finds its way back from
 * key to index. No game is played: a small stage holds only the GameData that the constructor
 * reads for its two-option setting.
 */
namespace Zembo.Game.Tests;

public sealed class QuestionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so twoOptions set in one case does not
    /// carry over to the next.
    /// </summary>
    private readonly Stage stage = new(new StageOptions
    {
        Scenes = [() => new Node().With(new GameData { updateObject = new Node() })],
        Facilities = new FakeFacilities().All,
    });

    public void Dispose() => stage.Dispose();

    [Fact]
    public void FourOptionsLandOnAnyKeyAndMapBackToTheirTexts()
    {
        var record = new QuestionDB { option_a = "Ankara", option_b = "İzmir", option_c = "Bursa", option_d = "Van", category = "Tarih" };
        // With four equally likely keys, 50 questions would miss one of them only about twice in a
        // million runs.
        var questions = Enumerable.Range(0, 50).Select(_ => new Question(record)).ToList();

        Assert.Equal(["A", "B", "C", "D"], questions.Select(question => question.answer).Distinct().Order());
        Assert.All(questions, question =>
        {
            Assert.Equal("Ankara", question.options[question.answer]);
            Assert.Equal([0, 1, 2, 3], Enumerable.Range(0, 4).Select(index => question.GetAnswerIndex(question.GetAnswerKey(index))));
            // Except also drops duplicates, so a count of 2 means two different keys, neither of
            // them the answer.
            Assert.Equal(2, question.GetTwoWrongAnser().Except([question.answer]).Count());
        });
        Assert.Equal((-1, "[Tarih,-,-]"), (questions[0].GetAnswerIndex("T"), questions[0].GetQuestionMainCategories()));
    }

    /// <summary>
    /// "Doğru" takes key A in any casing, so when it is the wrong text the right one, "Yanlış",
    /// lands on B. Other pairs have no fixed place, and the null key falls back to the question's
    /// own answer.
    /// </summary>
    [Theory]
    [InlineData("DOĞRU", "Yanlış", "A")]
    [InlineData("Yanlış", "Doğru", "B")]
    [InlineData("Evet", "Hayır", null)]
    public void TwoOptionsKeepTrueOnTheFirstKey(string right, string wrong, string? key)
    {
        GameData.instance.twoOptions = true;
        var question = new Question(new QuestionDB { option_a = right, option_b = wrong });

        Assert.Equal(right, question.options[key ?? question.answer]);
        Assert.Equal((2, 0, -1), (question.options.Count, question.GetAnswerIndex(question.answer), question.GetAnswerIndex("C")));
    }
}
