/*
 * Builds one tree of commands with System.CommandLine and then runs whichever the arguments
 * select. The root command plays a route, while "bench" and "traffic-cars" hang beneath it with
 * options and actions of their own. Main only declares options and registers actions; nothing is
 * played or measured until the closing Parse and Invoke, which pick one action and run it. Each
 * action reads its values through the same option objects that were added to its command.
 */
using System.CommandLine;
using OddJobs.Tour.Routes;

namespace OddJobs.Tour;

/// <summary>The autoplayer's command line: play a route (with or without pictures), list the routes, or run the benchmark.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Zero is allowed so that --list can stand alone; the action itself checks that a name
        // came.
        var route = new Argument<string?>("route") { Description = "The route to play (see --list).", Arity = ArgumentArity.ZeroOrOne };
        var output = new Option<DirectoryInfo?>("--out") { Description = "Where the pictures and the final save.json go." };
        var seed = new Option<int>("--seed") { Description = "The seed of the game's chance.", DefaultValueFactory = _ => 1 };
        var noPictures = new Option<bool>("--no-pictures") { Description = "Play with no window and take no pictures." };
        var touch = new Option<bool>("--touch") { Description = "Play with the phone's on-screen controls." };
        var language = new Option<string>("--language") { Description = "The system language the game sees (en or ru).", DefaultValueFactory = _ => "en" };
        // Any other value is a parse error, so the route's action doesn't run.
        language.AcceptOnlyFromAmong("en", "ru");
        var list = new Option<bool>("--list") { Description = "Name the routes." };

        var root = new RootCommand("Plays the game's routes as a player would.") { route, output, seed, noPictures, touch, language, list };
        root.SetAction(result =>
        {
            // Tested before the route and the folder, since listing needs neither.
            if (result.GetValue(list))
            {
                foreach (var r in RouteBook.All)
                    Console.WriteLine($"{r.Name}\t{r.Summary}");
                return 0;
            }
            string? name = result.GetValue(route);
            // A missing name and an unknown one both end as null here; name tells them apart for
            // the message below.
            var found = name == null ? null : RouteBook.Find(name);
            if (found == null)
            {
                Console.Error.WriteLine(name == null ? "Name a route to play (see --list)." : $"There is no route '{name}' (see --list).");
                return 2;
            }
            var folder = result.GetValue(output);
            // Checked here rather than marked Required, which would make --list demand a folder
            // too. It is needed even with --no-pictures.
            if (folder == null)
            {
                Console.Error.WriteLine("Say where the pictures go with --out DIR.");
                return 2;
            }
            return Tour.Play(found, folder.FullName, new TourSettings(result.GetValue(seed), result.GetValue(language)!, result.GetValue(touch)), pictures: !result.GetValue(noPictures));
        });

        var bench = new Command("bench", "Prints the game's speed figures, one 'name: value' a line.");
        var firstFrame = new Option<bool>("--first-frame") { Description = "Only start, draw the first menu frame and stop (the start-up timing)." };
        var lightRide = new Option<bool>("--light-ride") { Description = "Only ride through town at light traffic and print the middle sim time (the figure of scale)." };
        var crowd = new Option<bool>("--crowd") { Description = "Park 40 cars and set 40 people walking along the ride, to measure many of them." };
        bench.Options.Add(firstFrame);
        bench.Options.Add(lightRide);
        var memory = new Option<bool>("--memory") { Description = "Say where the memory goes, on the error stream, leaving out the start and the light traffic." };
        var fullRide = new Option<bool>("--full-ride") { Description = "Only ride through town at full traffic and print the sim figures (to weigh a change quickly)." };
        bench.Options.Add(crowd);
        bench.Options.Add(memory);
        bench.Options.Add(fullRide);
        var breakdown = new Option<bool>("--breakdown") { Description = "Only the start, the menu and the full ride, saying where their time goes (a quick way to weigh a change to drawing)." };
        bench.Options.Add(breakdown);
        // The first match wins, so the order matters: --first-frame with --breakdown gives a first
        // frame with its breakdown, not the whole breakdown run. --memory reaches only the light
        // ride and the plain run, and --crowd only the plain run; elsewhere they are accepted and
        // have no effect.
        bench.SetAction(result => result.GetValue(firstFrame) ? Bench.FirstFrame(result.GetValue(breakdown)) : result.GetValue(breakdown) ? BenchBreakdown.Run() : result.GetValue(lightRide) ? Bench.LightRide(result.GetValue(memory)) : result.GetValue(fullRide) ? Bench.FullRide() : Bench.Run(result.GetValue(crowd), result.GetValue(memory)));
        root.Subcommands.Add(bench);

        // A separate object from the root's --out: this one is Required, so the parser rejects its
        // absence and the action can read it without a null check.
        var carsOut = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", Required = true };
        var cars = new Command("traffic-cars", "Takes pictures of every traffic car, parked in a street by day and by night.") { carsOut };
        cars.SetAction(result => TrafficCarPictures.Take(result.GetValue(carsOut)!.FullName));
        root.Subcommands.Add(cars);
        return root.Parse(args).Invoke();
    }
}
