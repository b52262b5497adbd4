/*
 * Pins the helpers that format durations, numbers, names and dates, the sums and products that
 * stop at the 32-bit limits, and those that shuffle, colour and fade. The pure ones are called
 * directly on tables of values. The others run inside a Stage, whose calendar, log and clock the
 * tests set, read or step.
 */
using System.Globalization;

namespace Zembo.Game.Tests;

public class ExtentionMethodsTests
{
    /// <summary>
    /// A negative duration reads as zero in all four forms, and from a day upwards the minutes show
    /// only in the longest.
    /// </summary>
    [Theory]
    [InlineData("-0:0:5", "0 sn", "<1 saat", "0 dk", "0 sn")]
    [InlineData("0:0:59", "59 sn", "<1 saat", "0 dk", "59 sn")]
    [InlineData("0:1:0", "1 dk 0 sn", "<1 saat", "1 dakika", "1 dk 0 sn")]
    [InlineData("1:2:5", "1 sa 2 dk", "1 sa 2 dk", "1 saat 2 dakika", "1 sa 2 dk 5 sn")]
    [InlineData("2.3:4:5", "2 gün 3 sa", "2 gün 3 sa", "2 gün 3 saat", "2 gün 3 sa 4 dk")]
    public void Durations_read_in_four_forms(string text, string plain, string nonMinute, string mini, string big)
    {
        var span = TimeSpan.Parse(text, CultureInfo.InvariantCulture);
        Assert.Equal(
            (plain, nonMinute, mini, big),
            (span.TimeFormatToString(), span.TimeFormatToStringNonMinute(), span.TimeFormatToStringMini(), span.TimeFormatToStringBig()));
    }

    /// <summary>
    /// A figure already at a limit no longer moves: int.MaxValue and -400 still give int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(41, 1, 42)]
    [InlineData(-5, 2, -3)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    [InlineData(int.MaxValue, -400, int.MaxValue)]
    [InlineData(int.MinValue, 1, int.MinValue)]
    public void Sums_stop_at_the_32_bit_limits_and_a_figure_read_there_stays(int figure, int amount, int sum) =>
        Assert.Equal(sum, figure.Plus(amount));

    [Theory]
    [InlineData(50, 20, 1000)]
    [InlineData(50, int.MaxValue, int.MaxValue)]
    [InlineData(3, int.MinValue, int.MinValue)]
    public void Products_stop_at_the_32_bit_limits(int figure, int factor, int product) =>
        Assert.Equal(product, figure.Times(factor));

    /// <summary>
    /// The limit is 4 UTF-16 units. "A li" just fits; the emoji takes units 4 and 5, so the cut
    /// falls before it, after "Can", and does not split it.
    /// </summary>
    [Theory]
    [InlineData(null, "", "misafir")]
    [InlineData(" ", " ", "misafir")]
    [InlineData("A li", "A li", "Ali")]
    [InlineData("Ayşe Su", "Ayşe...", "AyşeSu")]
    [InlineData("Can😀", "Can...", "Can😀")]
    public void Names_are_shortened_between_characters_and_lose_their_spaces(string? name, string shortened, string username)
    {
        using var stage = new Stage(() => new Node());
        Assert.Equal((shortened, username), (name.ToShortifiedUsername(4), name.ToUsername()));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("th-TH")]
    public void Numbers_and_service_dates_read_the_same_in_any_locale(string locale)
    {
        using var stage = new Stage(() => new Node());
        // Three hours ahead of UTC, so 22:00Z on the 10th is 01:00 on the 11th; the text without a
        // zone is taken as local already.
        stage.Calendar.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null));
        var usual = CultureInfo.CurrentCulture;
        // en-US groups digits with commas, and th-TH counts years by the Buddhist calendar, so
        // either would show a conversion that follows the locale.
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        var numbers = new[] { 0, 12345, -1234567 }.Select(number => number.Grouped()).explode(" ");
        string[] texts = ["2027-03-10T22:00:00.000Z", "2027-03-11 01:00:00", "yarın", "0001-01-01T00:00:00"];
        // ToList converts the texts now; a lazy query would run after the usual culture is back.
        var dates = texts.Select(text => text.ToDueTime()).ToList();
        CultureInfo.CurrentCulture = usual;

        Assert.Equal("0 12.345 -1.234.567", numbers);
        Assert.Equal([new DateTime(2027, 3, 11, 1, 0, 0), new DateTime(2027, 3, 11, 1, 0, 0), null, null], dates);
    }

    [Fact]
    public void A_shuffle_is_a_new_order_of_the_same_elements()
    {
        using var stage = new Stage(() => new Node());
        var values = Enumerable.Range(0, 20).ToList();
        var shuffled = values.Shuffle();
        // A shuffle in place would return an equal list and fail here; by chance 20 elements keep
        // their order once in 20! times.
        Assert.NotEqual(values, shuffled);
        Assert.Equal(values, shuffled.Order());
        Assert.Null(new List<string>().GetRandom());
    }

    [Fact]
    public void A_bad_colour_code_is_logged_and_a_gradient_is_still_set()
    {
        using var stage = new Stage(() => new Node());
        var shape = new Shape(Gradient.Across(Color.White, Color.White));
        // The unreadable first code becomes black, and the inverse order puts the red second code
        // in front of it.
        shape.SetGradientColor("no hex", "FF0000", isInverse: true);
        Assert.Equal(Gradient.Across(Color.Rgb(0xFF0000), Color.Black), shape.Gradient);
        Assert.Equal(["Color Code Error", "no hex", "FF0000"], stage.Log);
    }

    [Fact]
    public void A_hidden_button_lets_presses_through_until_it_is_shown_again()
    {
        using var stage = new Stage(() => new Node("Group").With(new Button().Named("Go").Tinted(Color.White)));
        stage.Find("Group").DOHide(0.5f);
        // Runs for the length of the fade, so that the button is read at its end.
        stage.Run(0.5);
        Assert.Equal((0, false), (stage.Find<Button>("Go").Color.A, stage.CanPress("Go")));
        stage.Find("Group").DOShow(0.5f);
        stage.Run(0.5);
        Assert.Equal((1, true), (stage.Find<Button>("Go").Color.A, stage.CanPress("Go")));
    }
}
