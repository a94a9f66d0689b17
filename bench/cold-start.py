#!/usr/bin/env python3
"""Cold start of the game to its play button: starts the given executable in a window on a fresh data folder (under
a virtual display when none is set) with every log line shown, and reports the time from the start of the process
to the line that says the play button is shown (logged once the frame with the button has been drawn). Runs several
times; the first run also pays for the disk cache. --timeline prints every log line of each run with its time since
the start of the process, which shows where the time goes (window and GL, font, language, sheets, frames).

    python3 bench/cold-start.py [runs] [--timeline] -- COMMAND...
    python3 bench/cold-start.py 5 -- dotnet run --project src/PawTrails -c Release --no-build --
    python3 bench/cold-start.py 5 -- ./publish/PawTrails
    python3 bench/cold-start.py 1 --timeline -- ./publish/PawTrails
"""
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

READY = "Title screen ready"


def one_run(command, timeline):
    data = tempfile.mkdtemp(prefix="pawtrails-start-")
    try:
        started = time.monotonic()
        game = subprocess.Popen(command + ["--verbose", "--data-dir", data], stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
        ready = None
        for line in game.stdout:
            if timeline:
                print(f"{time.monotonic() - started:7.3f}  {line.rstrip()}")
            if READY in line:
                ready = time.monotonic() - started
                break
        game.terminate()
        game.wait(timeout=30)
        return ready
    finally:
        shutil.rmtree(data, ignore_errors=True)


def main():
    arguments = sys.argv[1:]
    if "--" not in arguments:
        sys.exit(__doc__)
    split = arguments.index("--")
    settings = arguments[:split]
    timeline = "--timeline" in settings
    counts = [setting for setting in settings if setting != "--timeline"]
    runs = int(counts[0]) if counts else 5
    command = arguments[split + 1:]
    if not os.environ.get("DISPLAY"):
        os.execvp("xvfb-run", ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", sys.executable] + sys.argv)
    times = []
    for run in range(runs):
        ready = one_run(command, timeline)
        if ready is None:
            sys.exit(f"run {run + 1}: the game ended without showing the play button")
        times.append(ready)
        print(f"run {run + 1}: play button after {ready:.3f} s")
    print(f"median {statistics.median(times):.3f} s, best {min(times):.3f} s over {runs} runs")


if __name__ == "__main__":
    main()
