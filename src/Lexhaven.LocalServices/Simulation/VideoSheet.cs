using Lexhaven.Engine;
using Lexhaven.Game.UI;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>A rewarded video without a picture: wait a few seconds for the reward, or skip it and go without.</summary>
public sealed class VideoSheet : SimulationSheet
{
    public const float Seconds = 4;

    private double startedAt;

    public static void Play(Action<bool> watched) =>
        Open<VideoSheet>(
                "Simulation/Video",
                new SheetText("&key.Simulation_Video_Title", "&key.Simulation_Video_Msg")
                {
                    Icon = "people/cat",
                    Confirm = "&key.Simulation_Video_Collect",
                    Cancel = "&key.Simulation_Video_Skip",
                },
                watched
            )
            .Begin();

    protected override void OnUpdate()
    {
        if (IsClosed || ConfirmButton.Interactable)
            return;

        var progress = (float)(Time.Real - startedAt) / Seconds;
        Node.Get<Slider>("Panel/Progress").Value = Math.Min(progress, 1);
        if (progress < 1)
            return;

        // The reward is earned now, so no button may forfeit it.
        (ConfirmButton.Interactable, CancelButton.Node.Active) = (true, false);
        Message.Text = "&key.Simulation_Video_Done".Localized();
    }

    private void Begin() => (startedAt, ConfirmButton.Interactable) = (Time.Real, false);
}
