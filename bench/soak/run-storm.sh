#!/bin/bash
# run-storm.sh OUT SECONDS [game options...]: opens the built game in a window on $DISPLAY, storms it for SECONDS,
# samples its memory every 10 s into OUT.samples and keeps its --stats line in OUT.stats.
# Example: Xvfb :76 -screen 0 1280x1024x24 & DISPLAY=:76 SEED=7 bench/soak/run-storm.sh /tmp/storm 240
here=$(dirname "$0")
out=$1; secs=$2; shift 2
dll=${DLL:-$here/../../src/Desktop/bin/Release/net10.0/Tarnwick.dll}
data=$(mktemp -d)
dotnet "$dll" --seconds $((secs + 30)) --seed 11 --stats --data-dir "$data" "$@" > "$out.stdout" 2> "$out.stderr" &
game=$!
for _ in $(seq 1 50); do win=$(xdotool search --pid $game --name Tarnwick 2>/dev/null | head -1); [ -n "$win" ] && break; sleep 0.2; done
sleep 3
"$here/rss.sh" $game 10 > "$out.samples" &
"$here/storm.sh" "$win" "$secs"
wait $game
tail -1 "$out.stdout" > "$out.stats"
rm -rf "$data"
