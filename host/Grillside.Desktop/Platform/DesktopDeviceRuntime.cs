/*
 * Answers a short chain of calls by name: activity, package manager, package list, package info.
 * Each step returns an object that knows one method or field, and passes other names to
 * DesktopRuntimeObject, which throws. The listing function is handed down the chain and runs only
 * when getInstalledPackages is called, not when the activity is made.
 */
using Grillside.Game.Platform;

namespace Grillside.Desktop.Platform;

/// <summary>
/// The device runtime on the desktop: an activity whose package manager lists the applications
/// installed on this machine (<see cref="InstalledApplications"/>), read afresh on every request.
/// A failure to list them reaches the game as a <see cref="RuntimeBridgeException"/>.
/// </summary>
public sealed class DesktopDeviceRuntime(Func<IReadOnlyList<string>> listInstalled) : IDeviceRuntime
{
    public DesktopDeviceRuntime() : this(InstalledApplications.List) { }

    public IRuntimeObject CurrentActivity() => new Activity(listInstalled);

    private sealed class Activity(Func<IReadOnlyList<string>> listInstalled) : DesktopRuntimeObject("Activity")
    {
        public override IRuntimeObject Call(string method, params ReadOnlySpan<int> arguments)
        {
            if (method != "getPackageManager") return base.Call(method, arguments);
            if (arguments.Length != 0) throw WrongArguments(method, 0, arguments.Length);
            return new PackageManager(listInstalled);
        }
    }

    private sealed class PackageManager(Func<IReadOnlyList<string>> listInstalled) : DesktopRuntimeObject("PackageManager")
    {
        public override IRuntimeObject Call(string method, params ReadOnlySpan<int> arguments)
        {
            if (method != "getInstalledPackages") return base.Call(method, arguments);
            // One argument is required, but its value has no effect on the list.
            if (arguments.Length != 1) throw WrongArguments(method, 1, arguments.Length);
            try
            {
                // The list is fetched once here and kept by the PackageList, so size and get
                // answer from the same result.
                return new PackageList(listInstalled());
            }
            catch (Exception e) when (e is not RuntimeBridgeException)
            {
                // Wraps failures of the listing function, keeping the cause as inner exception; a
                // RuntimeBridgeException passes through unwrapped.
                throw new RuntimeBridgeException($"the installed applications could not be listed: {e.Message}", e);
            }
        }
    }

    private sealed class PackageList(IReadOnlyList<string> names) : DesktopRuntimeObject("List")
    {
        public override int CallInt(string method, params ReadOnlySpan<int> arguments)
        {
            if (method != "size") return base.CallInt(method, arguments);
            if (arguments.Length != 0) throw WrongArguments(method, 0, arguments.Length);
            return names.Count;
        }

        public override IRuntimeObject Call(string method, params ReadOnlySpan<int> arguments)
        {
            if (method != "get") return base.Call(method, arguments);
            if (arguments.Length != 1) throw WrongArguments(method, 1, arguments.Length);
            int i = arguments[0];
            // The unsigned comparison covers both ends: -1 becomes 4294967295 and is refused like
            // an index equal to Count. An empty list refuses every index.
            if ((uint)i >= (uint)names.Count) throw new RuntimeBridgeException($"List.get({i}) is outside a list of {names.Count}");
            return new PackageInfo(names[i]);
        }
    }

    private sealed class PackageInfo(string packageName) : DesktopRuntimeObject("PackageInfo")
    {
        /// <summary>
        /// The name is the id exactly as the listing function gave it.
        /// </summary>
        public override string GetString(string field) => field == "packageName" ? packageName : base.GetString(field);
    }
}
