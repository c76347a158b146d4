namespace Rooms.Tests;

/// <summary>Messages of every kind, as they should be and as they should not.</summary>
public static class Garbage
{
    /// <summary>Sent as one actor, to or about a room called "target".</summary>
    public static IMessage[] Messages(int actor)
    {
        var view = SpawnView.Id(actor, 1);
        PropertyTable table = new() { ["a"] = 1, ["b"] = "text", ["c"] = new Dictionary<int, int> { [-1] = 2 }, ["d"] = 0.5 };
        return
        [
            new TimeRequest(1), new JoinRandomRoom("x"), new JoinRoom("x", "target"), new LeaveRoom(),
            new CreateRoom("x", "target", 5, true, table),
            new SetRoomProperties(table), new SetRoomProperties(new() { [PropertyTable.OpenKey] = true }),
            new SetPlayerProperties(actor, table), new RaiseEvent(actor, 1, [1, null, true]), new DespawnView(view),
            new SpawnView(view, false, "thing", Pose.Origin, [1]), new SpawnView(view + 1, true, "thing", Pose.Origin, []),
            new TimeReply(1, 2), new JoinFailed(JoinFailure.RoomFull), new RoomJoined("target", 5, true, table, 1, actor),
            new PlayerEntered(actor, "x", table), new PlayerLeft(actor, 1), new PlayerLeft(1, actor), new RoomLeft(),
            new Refused(Refusal.NotYours),
        ];
    }

    /// <summary>A message with a few bytes changed, one cut short, or plain noise.</summary>
    public static byte[] Mutant(Random random, int actor)
    {
        var bytes = Wire.Encode(random.GetItems(Messages(actor), 1)[0]);
        switch (random.Next(8))
        {
            case 0:
                return Noise(random);
            case 1:
                return bytes[..random.Next(1, bytes.Length)];
            default:
                for (var left = random.Next(3); left > 0; left--)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return bytes;
        }
    }

    /// <summary>Half the time its length is that of whole poses.</summary>
    public static byte[] Noise(Random random)
    {
        var bytes = new byte[random.Next(2) == 0 ? 48 * random.Next(1, 5) : random.Next(1, 300)];
        random.NextBytes(bytes);
        return bytes;
    }
}
