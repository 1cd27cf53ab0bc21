using System.Globalization;
using System.Text.Json;

namespace Sample.Server;

/// <summary>The accounts, each in a JSON file named by its player id, so that no name from outside ever becomes a path.</summary>
public sealed class AccountStore
{
    private const long FirstPlayerId = 1001;

    private static readonly JsonSerializerOptions FileFormat = new() { WriteIndented = true, RespectNullableAnnotations = true };

    private readonly string _folder;
    private readonly Dictionary<string, Account> _accounts = new(StringComparer.Ordinal);

    internal AccountStore(string folder, Action<string> reportError)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        foreach (var path in Directory.GetFiles(_folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                var account = JsonSerializer.Deserialize<Account>(File.ReadAllText(path), FileFormat)
                              ?? throw new JsonException("It holds no account.");
                _accounts.TryAdd(account.Name, account);
            }
            catch (JsonException error)
            {
                reportError($"The account file {path} is damaged and is left as it is: {error.Message}");
            }
        }
    }

    /// <summary>Where in the tutorial a new account starts.</summary>
    public int FirstStoryStep { get; set; } = Account.StoryFinished;

    public Account? Find(string name) => _accounts.GetValueOrDefault(name);

    public Account Create(string name, string password)
    {
        var id = FirstPlayerId;
        while (File.Exists(PathOf(id)))
            id++;

        var account = new Account { Id = id, Name = name, Password = PasswordHash.Of(password), StoryStep = FirstStoryStep };
        Save(account);
        _accounts.Add(name, account);
        return account;
    }

    /// <summary>Replaces the account's file in one step, so that a kill leaves the old state or the new.</summary>
    public void Save(Account account)
    {
        var path = PathOf(account.Id);
        File.WriteAllText(path + ".new", JsonSerializer.Serialize(account, FileFormat));
        File.Move(path + ".new", path, overwrite: true);
    }

    private string PathOf(long id) => Path.Combine(_folder, id.ToString(CultureInfo.InvariantCulture) + ".json");
}
