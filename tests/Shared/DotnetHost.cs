namespace Doughway.Tests.Shared;

/// <summary>The dotnet host that runs this test, for starting a built program as a child process.</summary>
internal static class DotnetHost
{
    public static string Path
    {
        get
        {
            var self = Environment.ProcessPath;
            if (self != null && System.IO.Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
            var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
            // The runtime lives in <root>/shared/Microsoft.NETCore.App/<version>/; the host is <root>/dotnet.
            var root = System.IO.Path.GetFullPath(System.IO.Path.Combine(
                System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
            var host = System.IO.Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
            return File.Exists(host) ? host : "dotnet";
        }
    }
}
