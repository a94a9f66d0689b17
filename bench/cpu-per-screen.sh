#!/usr/bin/env bash
# Idle CPU of the game per screen: starts the Release build in a window on a virtual display, lets each screen settle,
# then reads the process's user and system time from /proc/<pid>/stat over a stretch of real time and prints it as a
# share of one core. The machine's other work shows up as noise, so compare runs made back to back.
#
#   bash bench/cpu-per-screen.sh [seconds per screen, default 60] [settle seconds, default 5]
#
# Screens: the title, a new park (the play button pressed on an empty data folder), a full park (every reserve open
# and full, written by the benchmark project's full-park savegame).
set -euo pipefail
cd "$(dirname "$0")/.."

seconds="${1:-60}"
settle="${2:-5}"

if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi

dotnet build -c Release src/PawTrails -v q -nologo >/dev/null
dotnet build -c Release bench/PawTrails.Bench -v q -nologo >/dev/null
game=src/PawTrails/bin/Release/net10.0/PawTrails
bench=bench/PawTrails.Bench/bin/Release/net10.0/PawTrails.Bench
ticks_per_second="$(getconf CLK_TCK)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# utime + stime of a process, in clock ticks (fields 14 and 15; the name in field 2 may hold spaces, so cut after it).
cpu_ticks() {
    local stat
    stat="$(cat "/proc/$1/stat")"
    stat="${stat##*) }"
    set -- $stat
    echo $(( ${12} + ${13} ))
}

# measure NAME ARGS...: runs the game with ARGS, prints NAME, % of a core, and the frames it drew per second.
measure() {
    local name="$1"
    shift
    local log="$work/$name.log"
    "$game" --verbose "$@" >"$log" 2>&1 &
    local pid=$!
    sleep "$settle"
    if ! kill -0 "$pid" 2>/dev/null; then
        echo "$name: the game ended early; its log:" >&2
        cat "$log" >&2
        return 1
    fi
    local before after started ended
    before="$(cpu_ticks "$pid")"
    started="$(date +%s.%N)"
    sleep "$seconds"
    after="$(cpu_ticks "$pid")"
    ended="$(date +%s.%N)"
    kill -TERM "$pid"
    wait "$pid" || true
    awk -v name="$name" -v used="$((after - before))" -v hz="$ticks_per_second" -v from="$started" -v to="$ended" \
        'BEGIN { printf "%-10s %6.1f %% of a core\n", name, 100 * used / hz / (to - from) }'
    grep -h "frames drawn per second" "$log" | tail -n 1 | sed "s/^/           /" || true
}

title_dir="$work/title"
park_dir="$work/park"
full_dir="$work/full"
mkdir -p "$title_dir" "$park_dir" "$full_dir"
"$bench" --write-full-park "$full_dir" >/dev/null

echo "CPU over ${seconds} s per screen, after ${settle} s to settle"
measure title --data-dir "$title_dir"
measure new-park --data-dir "$park_dir" --press PlayButton@40
measure full-park --data-dir "$full_dir" --scene Game
