#!/bin/bash
# rss.sh PID INTERVAL: every INTERVAL seconds until PID ends, the seconds since start, resident memory (all, anonymous,
# file-backed) in MiB, threads and CPU time in clock ticks (user + system)
pid=$1; t0=$(date +%s)
while kill -0 "$pid" 2>/dev/null; do
  read -r rss anon file threads < <(awk '/^VmRSS/{r=$2} /^RssAnon/{a=$2} /^RssFile/{f=$2} /^Threads/{t=$2} END{print r, a, f, t}' "/proc/$pid/status" 2>/dev/null)
  cpu=$(awk '{print $14 + $15}' "/proc/$pid/stat" 2>/dev/null)
  echo "$(( $(date +%s) - t0 )) rss_mib=$((rss / 1024)) anon_mib=$((anon / 1024)) file_mib=$((file / 1024)) threads=$threads cpu_ticks=$cpu"
  sleep "$2"
done
