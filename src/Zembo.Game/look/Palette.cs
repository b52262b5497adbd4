namespace Zembo.Game;

/// <summary>Every colour of the game, by role.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Rgb(0x0E0A33);
    public static readonly Color Indigo = Color.Rgb(0x1C1465);
    public static readonly Color Violet = Color.Rgb(0x6A35E8);
    public static readonly Color Lilac = Color.Rgb(0xB98BFF);
    public static readonly Color Yellow = Color.Rgb(0xFFC933);
    public static readonly Color Green = Color.Rgb(0x14B07A);
    public static readonly Color Mint = Color.Rgb(0x3FDC9A);
    public static readonly Color Red = Color.Rgb(0xF0395C);
    public static readonly Color Blue = Color.Rgb(0x45C8F5);
    public static readonly Color Pink = Color.Rgb(0xFF6FA5);

    /// <summary>Text on light surfaces.</summary>
    public static readonly Color Ink = Indigo;

    /// <summary>Secondary text on light surfaces.</summary>
    public static readonly Color SoftInk = Color.Rgb(0x625C96);

    /// <summary>Text on dark surfaces.</summary>
    public static readonly Color Snow = Color.White;

    /// <summary>Secondary text on dark surfaces.</summary>
    public static readonly Color Mist = Color.Rgb(0xD5CCFF);

    public static readonly Color Sheet = Color.Rgb(0xF3F0FF);
    public static readonly Color Card = Color.White;

    /// <summary>Lips, dividers and empty tracks on light surfaces.</summary>
    public static readonly Color Line = Color.Rgb(0xD5CDF2);

    /// <summary>The pale grounds of a notice and of good news.</summary>
    public static readonly Color InfoWash = Color.Rgb(0xDFF2FF);

    public static readonly Color GoodWash = Color.Rgb(0xD9F8EA);

    public static readonly Color Locked = Color.Rgb(0xA9A5C4);

    /// <summary>A raised, see-through surface on a dark ground.</summary>
    public static readonly Color Glass = Color.White.WithAlpha(0.16f);

    public static readonly Color FaintGlass = Color.White.WithAlpha(0.07f);

    /// <summary>A sunken, see-through surface on a dark ground.</summary>
    public static readonly Color Well = Color.Black.WithAlpha(0.28f);

    /// <summary>A sunken surface that stays dark on any category's colour.</summary>
    public static readonly Color DeepWell = Indigo.WithAlpha(0.58f);

    public static readonly Color Scrim = Night.WithAlpha(0.76f);

    public static readonly Gradient Backdrop = Gradient.Down(Indigo, Violet);
    public static readonly Gradient Deep = Down(0x3A1FA8, 0x1C1465);

    /// <summary>For the one main action of a page.</summary>
    public static readonly Gradient Gold = Down(0xFFD84D, 0xFF9F1C);

    public static readonly Gradient Go = Down(0x2FCF8C, 0x0FA06E);
    public static readonly Gradient Stop = Down(0xFF7088, 0xF0395C);
    public static readonly Gradient Sky = Down(0x3DB9F5, 0x2B8CF0);
    public static readonly Gradient Berry = Down(0xFF6FA5, 0xF0397C);
    public static readonly Gradient Grape = Down(0xAD7BFF, 0x8347F0);
    public static readonly Gradient Tangerine = Down(0xFF9A4D, 0xF2702A);
    public static readonly Gradient Paper = Down(0xFFFFFF, 0xFFFFFF);

    /// <summary>Gives a tinted surface some depth.</summary>
    public static readonly Gradient Shading = Down(0xFFFFFF, 0xD2CCE6);

    public static readonly Gradient Silver = Down(0xE8ECF7, 0xA9B2CC);
    public static readonly Gradient Bronze = Down(0xF2B07E, 0xC9773C);
    public static readonly Gradient Sunset = Gradient.Across(Color.Rgb(0xFFD84D), Color.Rgb(0xFF8A3D));

    /// <summary>The question page where no category or event colours it.</summary>
    public static readonly Gradient SinglePlayer = Down(0x6A35E8, 0x2A1890);

    public static readonly Gradient Realtime = Gradient.Across(Color.Rgb(0x6A35E8), Color.Rgb(0xD6368F));
    public static readonly Gradient QuestionCard = Down(0x1C1465, 0x33209C);
    public static readonly Gradient OptionSheet = Down(0xF3F0FF, 0xE6E0FB);
    public static readonly Gradient Combo = Gradient.Across(Color.Rgb(0xFF7A2F), Color.Rgb(0xF0397C));

    /// <summary>The tint of a clock that is standing still.</summary>
    public static readonly Color StoppedClock = Color.White.WithAlpha(0.4f);

    /// <summary>The player's own row in a list.</summary>
    public static readonly Gradient Highlight = Gradient.Across(Color.Rgb(0xFFD84D), Color.Rgb(0xFFB52E));

    /// <summary>The player's own row among an event's leaders, whatever the event's colours.</summary>
    public static readonly Color OwnEventRow = Color.Rgb(0xFF8800);

    /// <summary>The tint of a title's picture the player has not earned: on the category's shelf, and lighter in the editor's grid.</summary>
    public static readonly Color Unearned = new(0.5f, 0.5f, 0.5f);

    public static readonly Color LightUnearned = new(0.66f, 0.66f, 0.66f);

    /// <summary>The points of an answer in a race, as they fly to the score or drop away.</summary>
    public static readonly Color PointsWon = new(0, 1, 0.5161812f);

    public static readonly Color PointsLost = new(1, 0.25f, 0.2616181f);

    /// <summary>A racer's ring flashes with the verdict on their answer.</summary>
    public static readonly Color RightFlash = new(0, 1, 0);

    public static readonly Color WrongFlash = new(1, 0, 0);

    /// <summary>A category that neither the wheel nor the catalogue knows stands out rather than pass for another.</summary>
    public static readonly Color UnknownCategory = new(1, 0, 1);

    /// <summary>Each main category's own colour, on the wheel and wherever the category is shown.</summary>
    public static readonly Color Geography = Color.Rgb(0x14B8A6);

    public static readonly Color Science = Color.Rgb(0x3B9DFF);
    public static readonly Color History = Color.Rgb(0xFF8A3D);
    public static readonly Color Art = Color.Rgb(0xF45BB5);
    public static readonly Color Screen = Color.Rgb(0xFF4D6D);
    public static readonly Color Sport = Color.Rgb(0x2FBF5B);
    public static readonly Color Culture = Color.Rgb(0xA66BFF);
    public static readonly Color Mixed = Color.Rgb(0xF5A800);

    public static readonly IReadOnlyList<Color> Confetti = [Yellow, Pink, Blue, Mint, Lilac, Snow];

    /// <summary>The text colour that reads best on a surface.</summary>
    public static Color TextOn(Gradient surface) => TextOn(Color.Lerp(surface.From, surface.To, 0.5f));

    public static Color TextOn(Color surface) => (0.2126f * surface.R) + (0.7152f * surface.G) + (0.0722f * surface.B) > 0.7f ? Ink : Snow;

    private static Gradient Down(uint top, uint bottom) => Gradient.Down(Color.Rgb(top), Color.Rgb(bottom));
}
