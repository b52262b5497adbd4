/*
 * Builds a column of four icon buttons that call straight into the given CustomMultiGame, and
 * attaches a component that switches the column on and off at each update.
 */
namespace Zembo.Game;

/// <summary>A tester's buttons, over the multiplayer pages of a test build and over their boxes.</summary>
public sealed class RoomTestControls : Component
{
    public required Node panel;

    public static Node Build(CustomMultiGame game)
    {
        var panel = new Shape(Palette.Scrim, Shape.Round).Wide(76).AsColumn(6, 6).Pin(Anchor.Left, 4, 200).Hidden().With(
            Control("add_user", "Bot ekle").OnClick(game.AddBot),
            Control("close", "Bağlantıyı kes").OnClick(game.btn_disc),
            Control("refresh", "Yeniden bağlan").OnClick(game.btnReConnect),
            Control("flag", "Sahte oyun sonu").OnClick(game.FakeGameEnd));
        return new Node("RoomTestControls").ForTesters().With(panel).With(new RoomTestControls { panel = panel });

        static Button Control(string icon, string spoken) => Kit.IconButton(icon, spoken, 64);
    }

    /// <summary>
    /// Holding a room or being on a room page is enough by itself, so the buttons stay within reach
    /// after a disconnect as long as a room page is open.
    /// </summary>
    protected override void Update() => panel.Active =
        CustomMultiGame.instance._gameRoom is not null || CustomMultiGame.IsOnRoomPages;
}
