#!/usr/bin/env python3
"""Frames of the full park's first seconds: starts the given executable in a window (under a virtual display when
none is set) on a data folder holding the full park (every reserve open and full, written by the benchmark project),
with --frame-times, and counts the frames in each of the first three seconds, twice: through the title (play pressed
at frame 40, counted from the press) and straight into the park (--scene Game, counted from its first frame). It also
names each frame of those seconds that took longer than a frame's turn (step + compose + draw, with the collections in
it) and says when the park's first frame was on screen.

    python3 bench/first-seconds.py [runs] -- COMMAND...
    python3 bench/first-seconds.py 3 -- src/PawTrails/bin/Release/net10.0/PawTrails
    python3 bench/first-seconds.py 3 -- ./publish/PawTrails
"""
import os
import re
import shutil
import subprocess
import sys
import tempfile

PRESS_FRAME = 40
FRAME = re.compile(r"Frame (\d+) at ([\d.]+) s: step ([\d.]+) ms, compose ([\d.]+) ms, "
                   r"(?:drawn and shown ([\d.]+) ms|nothing drawn); (\d+) collections, ([\d.]+) ms")
TURN_MS = 1000 / 30


def write_full_park(folder):
    here = os.path.dirname(os.path.abspath(__file__))
    subprocess.run(["dotnet", "build", "-c", "Release", os.path.join(here, "PawTrails.Bench"), "-v", "q", "-nologo"],
                   check=True, stdout=subprocess.DEVNULL)
    bench = os.path.join(here, "PawTrails.Bench", "bin", "Release", "net10.0", "PawTrails.Bench")
    subprocess.run([bench, "--write-full-park", folder], check=True, stdout=subprocess.DEVNULL)


def one_run(command, park, arguments):
    data = tempfile.mkdtemp(prefix="pawtrails-first-")
    try:
        for name in os.listdir(park):
            shutil.copy(os.path.join(park, name), data)
        run = subprocess.run(command + ["--verbose", "--frame-times", "--data-dir", data] + arguments,
                             stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, timeout=120)
        return [(int(m[1]), float(m[2]), float(m[3]), float(m[4]), m[5], int(m[6]), float(m[7]))
                for m in FRAME.finditer(run.stdout)]
    finally:
        shutil.rmtree(data, ignore_errors=True)


def report(name, frames, first):
    start = next(frame[1] for frame in frames if frame[0] == first)
    seconds = [0, 0, 0]
    slow = []
    for number, began, step, compose, drawn, collections, paused in frames:
        second = int((began - start) // 1)
        if 0 <= second < 3:
            seconds[second] += 1
            total = step + compose + float(drawn or 0)
            if total > TURN_MS:
                draw = f"{float(drawn):.0f}" if drawn else "not drawn"
                slow.append(f"{number}: {step:.0f}+{compose:.0f}+{draw} ms" + (f" ({collections} gc, {paused:.0f} ms)" if collections else ""))
    shown = next(frame for frame in frames if frame[0] >= first and frame[4])
    print(f"{name:13} frames in seconds 1-3: {seconds[0]:2} {seconds[1]:2} {seconds[2]:2}; first park frame on screen "
          f"{shown[1] - start + (shown[2] + shown[3] + float(shown[4])) / 1000:.2f} s in; slow frames: {', '.join(slow) or 'none'}")


def main():
    arguments = sys.argv[1:]
    if "--" not in arguments:
        sys.exit(__doc__)
    split = arguments.index("--")
    runs = int(arguments[0]) if split > 0 else 3
    command = arguments[split + 1:]
    if not os.environ.get("DISPLAY"):
        os.execvp("xvfb-run", ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", sys.executable] + sys.argv)
    park = tempfile.mkdtemp(prefix="pawtrails-full-park-")
    try:
        write_full_park(park)
        for _ in range(runs):
            report("through title", one_run(command, park, ["--press", f"PlayButton@{PRESS_FRAME}", "--frames", str(PRESS_FRAME + 120)]), PRESS_FRAME)
            # Straight in the park is built before the first frame, which is counted from.
            report("straight in", one_run(command, park, ["--scene", "Game", "--frames", "120"]), 1)
    finally:
        shutil.rmtree(park, ignore_errors=True)


if __name__ == "__main__":
    main()
