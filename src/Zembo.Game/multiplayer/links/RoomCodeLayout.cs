/*
 * Assembles the join pop-up and wires its parts together. Screen keys, real keys and pasted text
 * all go through NumbadKeyboard into one hidden InputField, which the boxes mirror. The join
 * button calls GameLinkCreator, which reads that same field, so both must be given the same
 * instance.
 */
namespace Zembo.Game;

/// <summary>The pop-up for joining by code: six boxes, a keypad and the join button.</summary>
public static class RoomCodeLayout
{
    public static void AddTo(SceneLayers scene)
    {
        // KeyPressed appends without checking the length; the cap on the code is set here.
        var field = new InputField { CharacterLimit = HostRoom.CodeLength }.Hidden();
        var links = scene.Controllers.AddComponent(new GameLinkCreator { roomNameInput = field });
        var keypad = new NumbadKeyboard
        {
            inputField = field,
            boxes = new RoomCode(),
            joinButton = Kit.Button("Katıl", Palette.Gold).WithIcon("door").Named("Join").OnClick(links.JoinGameByRoomId),
        };

        // The nine digits fill three rows, and paste, 0 and delete make up the fourth.
        var keys = new Node("Keypad").AsGrid(columns: 3, cellHeight: 132, spacing: 20)
            .With("123456789".Select(Digit))
            .With(Tool("paste", "Yapıştır", keypad.Paste), Digit('0'))
            .With(Tool("backspace", "Sil", () => keypad.KeyPressed(NumbadKeyboard.Delete)));
        // Redraw runs before the pop-up enters, when OpenRoomNameInput has already emptied the
        // field, so boxes and join button start out matching it.
        scene.PopUps.Add(Kit.PopUp(
                PageNames.RoomNameInput,
                GameLinkCreator.CloseRoomNameInput,
                Kit.Art("room_code", 200),
                Kit.Column(
                    4,
                    Kit.Line("Odaya Katıl", TypeScale.Title, Palette.Ink),
                    Kit.Line("Arkadaşının ekranındaki oda kodunu gir", TypeScale.Caption, Palette.SoftInk)),
                field, keypad.boxes, keys, keypad.joinButton)
            .With(keypad)
            .BeforeEnter(keypad.Redraw));

        Button Digit(char digit) => new Button().Raised(Palette.Grape, Metrics.SmallRadius, lip: 8).Named($"{digit}")
            .With(Kit.Line($"{digit}", TypeScale.Title)).OnClick(() => keypad.KeyPressed($"{digit}"));
    }

    private static Button Tool(string icon, string spoken, Action action) =>
        new Button { Color = Palette.Line, Radius = Metrics.SmallRadius }.Spoken(spoken).With(Kit.Icon(icon, 68, Palette.Ink)).OnClick(action);
}
