/*
 * Instantiates each sample template on a canvas, lets the engine run before taking a screenshot,
 * and fails if any label in the window's tree overflows.
 */
namespace Lexhaven.Tests.Content;

public sealed class SkinTests
{
    [Theory]
    [InlineData("Kit")]
    [InlineData("Popup")]
    public void The_samples_show_all_their_text(string sample)
    {
        using var engine = new TestEngine();
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var window = BuiltIn.Load<Template>($"Samples/{sample}")!.Instantiate(canvas);

        engine.Wait(1);
        engine.Screenshot($"Skin{sample}");

        Assert.DoesNotContain(window.ComponentsInTree<Label>(), label => label.Overflows);
    }
}
