using PackTrail.Platform;

// Writes one counter into the settings at the given path, over and over, and says on stdout which value each
// returned write holds. The kill test stops it with SIGKILL at a random moment and checks what survived.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: PackTrail.SettingsWriter SETTINGS_FILE [KEY]");
    return 2;
}
string key = args.Length > 1 ? args[1] : "counter";
using var store = SqliteSettings.Open(args[0]);
int value = store.GetInt(key);
Console.Out.WriteLine("start " + value);
Console.Out.Flush();
while (true)
{
    value++;
    store.SetInt(key, value);
    Console.Out.WriteLine("ack " + value);
    Console.Out.Flush();
}
