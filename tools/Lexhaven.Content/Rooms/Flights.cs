/*
 * Builds camera animations from short lists of times and shots. Tour makes one for a given room
 * and Guide makes two fixed ones; both leave the work to Flight, which turns the shots into a
 * position track and a rotation track and adds the timed events. Flight places the last event at
 * the time of the last key, so keys must be listed in rising time.
 */
using System.Globalization;

namespace Lexhaven.Content;

/// <summary>The camera's flights. Each ends at the home view, with the event that hands control back to the player.</summary>
internal static class Flights
{
    private static readonly Shot Left = new(new Vector3(1.2f, 1.5f, -2.5f), Distance: 13, Pitch: 24, Yaw: -63);
    private static readonly Shot Middle = new(new Vector3(1.8f, 1.3f, -1.8f), Distance: 12, Pitch: 20);
    private static readonly Shot Right = new(new Vector3(2.4f, 1.5f, -1.2f), Distance: 13, Pitch: 24, Yaw: -26);

    public static CompiledAsset Tour(Room room) =>
        Flight(
            RoomPaths.Tour(room),
            [(0, Shot.Home), (2.6f, Left), (5, Middle), (7.4f, Right), (10, Shot.Home)],
            "ShowHouseStop"
        );

    public static IEnumerable<CompiledAsset> Guide() =>
        [
            Flight(
                $"{RoomPaths.Flights}/HouseGuide",
                [
                    (0, Shot.Home with { Distance = 34, Yaw = -62 }),
                    (2.6f, Left with { Distance = 16 }),
                    (5, Right with { Distance = 16 }),
                    (7, Shot.Home),
                ],
                "HousePreviewStop",
                (1, "HousePreviewShowFirstTip"),
                (6.2f, "HousePreviewHideFirstTip")
            ),
            Flight(
                $"{RoomPaths.Flights}/HouseGuide_blueprint",
                [
                    (0, Shot.Home),
                    (1.3f, Planned(Shot.Home)),
                    (3, Planned(Middle with { Distance = 14 })),
                    (4.6f, Planned(Shot.Home)),
                    (5.8f, Shot.Home),
                ],
                "BlueHouseStop"
            ),
        ];

    /// <summary>
    /// Moves only the target, by the guide house's position, and keeps distance and angles, so the
    /// same view is taken of another spot.
    /// </summary>
    private static Shot Planned(Shot shot) => shot with { Target = shot.Target + GuideHouse.Position };

    private static CompiledAsset Flight(
        string path,
        (float Time, Shot Shot)[] keys,
        string lastEvent,
        params (float Time, string Method)[] events
    )
    {
        // Two events at the same time would make ToDictionary throw, and the last key's time is
        // already taken by lastEvent. HouseGuide gets events at 1, 6.2 and 7.
        var calls = events
            .Append((Time: keys[^1].Time, Method: lastEvent))
            .ToDictionary(call => Seconds(call.Time), call => call.Method);
        var flight = new
        {
            when = "Run",
            events = calls,
            at = Track(shot => shot.Position),
            rotation = Track(shot => shot.Angles),
        };
        return new Written { ["flight"] = flight }.As<AnimationSet>(path);

        // Both tracks run over the same keys, so position and rotation reach each shot together.
        Written Track(Func<Shot, Vector3> value)
        {
            var track = new Written { ["ease"] = "smooth" };
            foreach (var (time, shot) in keys)
                track[Seconds(time)] = Written.Vector(value(shot));
            return track;
        }
    }

    /// <summary>
    /// These texts are keys in the written data: 2.6 must give "2.6" even on a machine whose
    /// culture uses a decimal comma.
    /// </summary>
    private static string Seconds(float time) => time.ToString(CultureInfo.InvariantCulture);
}
