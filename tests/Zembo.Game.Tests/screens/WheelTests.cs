/*
 * Checks the main menu's turning wheel of 14 categories: which item is lit, when it stops and when
 * it needs no drawing. Both tests wait for a given currentIndex before they look, so they keep in
 * step with the wheel.
 */
using SkiaSharp;

namespace Zembo.Game.Tests;

public sealed class WheelTests
{
    [Fact]
    public void The_lit_item_is_on_top_all_the_way_round_and_the_wheel_stops_with_the_menu()
    {
        using var game = TestGame.AtMainMenu();
        var wheel = game.Find<WheelAnimation>("Wheel");
        // Fifteen steps go past the full round: step 13 lights Category-14, step 14 Category-1 and
        // step 15 Category-2.
        for (var step = 1; step <= 15; step++)
        {
            game.RunUntil(() => wheel.currentIndex == step);
            game.Run(1.1);
            var top = wheel.Node.Children.MaxBy(item => item.WorldPosition.Y)!;
            Assert.Equal($"Category-{(step % 14) + 1}", top.Name);
            Assert.Same(top, Assert.Single(wheel.Node.Children, item => item.Get<Shape>().Color.A > 0.9f));
        }

        game.OpenCategories();
        var stoppedAt = wheel.currentIndex;
        game.Run(10);
        Assert.Equal(stoppedAt, wheel.currentIndex);
    }

    [Fact]
    public void Between_two_steps_the_menu_draws_nothing()
    {
        using var game = TestGame.AtMainMenu();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        game.RunUntil(() => game.Find<WheelAnimation>("Wheel").currentIndex == 2);
        game.Run(2.8);
        // This frame draws whatever is still pending, so that the next 30 must come back empty.
        game.Host.Step(game.FrameTime, surface.Canvas);

        Assert.All(Enumerable.Range(0, 30), _ => Assert.True(game.Host.Step(game.FrameTime, surface.Canvas).IsEmpty));
    }
}
