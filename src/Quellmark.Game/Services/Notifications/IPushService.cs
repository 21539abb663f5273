namespace Quellmark.Game.Services;

/// <summary>The service through which the game's operators can reach a device.</summary>
public interface IPushService
{
    /// <summary>Reports the device's token, now or later, and again whenever it changes.</summary>
    void Register(Action<string> onToken);

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}

/// <summary>Keeps a token and the topics on the device. No message ever arrives.</summary>
public sealed class LocalPush : IPushService
{
    private const string TokenKey = "push_token";

    private readonly DeviceRecord<SortedSet<string>> _topics = new("push-topics");

    public IEnumerable<string> Topics => _topics.Read();

    public void Register(Action<string> onToken)
    {
        var token = Keychain.Read(TokenKey) ?? $"local-{Keychain.NewSecret()}";
        Keychain.Write(TokenKey, token);
        onToken(token);
    }

    public void Subscribe(string topic) => _topics.Change(topics => topics.Add(topic));

    public void Unsubscribe(string topic) => _topics.Change(topics => topics.Remove(topic));
}
